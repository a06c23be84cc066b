using AirCombat.Engine.Platform;
using AirCombat.Game.Enemies;
using AirCombat.Game.Enemies.Tuning;

namespace AirCombat.Game.Tests.Enemies;

public class EnemyDataTests
{
    private static string Shipped => File.ReadAllText(Path.Combine(AssetStore.DefaultRoot(), "Data", "enemies.json"));

    [Fact]
    public void TheShippedFileHasEveryPoolTheWavesAskForWithItsKind()
    {
        var catalog = EnemyCatalog.Load(new AssetStore(AssetStore.DefaultRoot()));
        foreach (var (name, type) in EnemyCatalog.Required)
            Assert.Equal(type, catalog.Find(name)!.eType);
        Assert.All(catalog.enemies, e => Assert.True(e.minSpeed <= e.maxSpeed && e.maxHP > 0f && e.gun.power > 0f, e.name));
        Assert.NotEmpty(catalog.Find("EnemyBoss_2")!.bossBackAttTrs);
        // Bosses are much tougher than anything the waves send.
        float toughest = catalog.enemies.Where(e => !EnemyBase.IsBoss(e.eType)).Max(e => e.maxHP);
        Assert.All(catalog.enemies.Where(e => EnemyBase.IsBoss(e.eType)), b => Assert.True(b.maxHP > 5 * toughest, b.name));
    }

    [Theory]
    [InlineData("\"maxHP\": 4,", "\"maxHP\": \"lots\",", "enemies[0].maxHP: expected a number")]
    [InlineData("\"maxHP\": 4,", "\"maxHp\": 4,", "enemies[0].maxHP: is missing")]
    [InlineData("\"minSpeed\": 5,", "\"minSpeed\": 50,", "enemies[0].minSpeed: is above maxSpeed")]
    [InlineData("\"eType\": \"EASY\"", "\"eType\": \"EASIER\"", "'EASIER' is not one of BASIC")]
    [InlineData("\"eType\": \"EASY\"", "\"eType\": \"BASIC\"", "'E_Plane_Easy' must be EASY, found BASIC")]
    [InlineData("\"name\": \"EnemyItemA\"", "\"name\": \"EnemyItemB\"", "no entry for 'EnemyItemA'")]
    [InlineData("\"bossBackAttTrs\": [[-2.6, 0, -2.6], [0, 0, -3.0], [2.6, 0, -2.6]]", "\"bossBackAttTrs\": []", "the mine layer needs at least one drop point")]
    [InlineData("\"bossBackAttTrs\": [[-2.6, 0, -2.6],", "\"bossBackAttTrs\": [[-2.6, 0],", "expected a point [x, y, z]")]
    [InlineData("\"poolAmount\": 10,", "\"poolAmount\": 10, \"colour\": 3,", "enemies[0].colour: unknown field")]
    [InlineData("\"name\": \"EnemyA\"", "\"name\": \"E_Plane_Easy\"", "'E_Plane_Easy' is used twice")]
    [InlineData("{\n  \"enemies\"", "{\n  \"enemies\" [", "is not valid JSON")]
    public void ABrokenFileFailsWithAMessageNamingTheFieldAndWhy(string find, string replace, string message)
    {
        var text = Shipped;
        Assert.Contains(find, text);
        var ex = Assert.Throws<EnemyDataException>(() => EnemyCatalog.Parse(text.Replace(find, replace), "test.json"));
        Assert.Contains(message, ex.Message);
        Assert.StartsWith("enemy data: test.json", ex.Message);
    }

    [Fact]
    public void AMissingFileSaysWhereItWasLookedFor()
    {
        var dir = Path.Combine(Path.GetTempPath(), "aircombat-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var ex = Assert.Throws<EnemyDataException>(() => EnemyCatalog.Load(new AssetStore(dir)));
        Assert.Contains("Data/enemies.json was not found under " + dir, ex.Message);
        Directory.Delete(dir);
    }
}
