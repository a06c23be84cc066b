namespace AirCombat.Game.Core;

// Temporary: the texts the flow shows until the language manager joins the scene.
internal static class LanguageHooks
{
    public static readonly Texts1 Texts = new();

    internal sealed class Texts1
    {
        public string popTimeAtt = "Time Attack gold medal!";
        public string popAvoidMissile = "Avoid Missile gold medal!";
        public string popOneHit = "One Hit One Kill gold medal!";
        public string popSlimeAtt = "Slime Attack gold medal!";
    }
}
