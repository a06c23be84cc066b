using AirCombat.Engine.Core;

namespace AirCombat.Engine.Tests;

/// <summary>A fresh world that rethrows game errors, current on the calling thread.</summary>
internal static class TestWorld
{
    public static World Create(int seed = 1) => new(new WorldOptions
    {
        seed = seed,
        throwOnError = true,
        dataDirectory = Path.Combine(Path.GetTempPath(), "aircombat-tests", Guid.NewGuid().ToString("N")),
        assetDirectory = AppContext.BaseDirectory,
        systemLanguage = "en",
    });
}
