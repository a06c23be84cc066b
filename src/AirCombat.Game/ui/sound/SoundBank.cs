using AirCombat.Engine.Audio;

namespace AirCombat.Game.UI.Sound;

/// <summary>
/// Every clip of the game, synthesised once. Names are the sound fields they fill
/// ("sfxLaser"); the clips of an array field are "sfxGun1_0", "sfxGun1_1", ...
/// </summary>
public sealed class SoundBank
{
    private static readonly Lazy<SoundBank> shared = new(Build);

    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    private SoundBank()
    {
    }

    /// <summary>The bank built on first use and kept: clips are never changed once made.</summary>
    public static SoundBank Shared => shared.Value;

    public IReadOnlyCollection<string> Names => clips.Keys;

    /// <summary>
    /// Builds every clip. Recipes are independent, so they run side by side on the thread pool;
    /// each is seeded, so two builds are sample for sample the same.
    /// </summary>
    public static SoundBank Build()
    {
        var recipes = new List<Recipe>(80);
        EngineSounds.AddTo(recipes);
        WeaponSounds.AddTo(recipes);
        ImpactSounds.AddTo(recipes);
        RewardSounds.AddTo(recipes);
        MenuSounds.AddTo(recipes);

        var made = new AudioClip[recipes.Count];
        Parallel.For(0, recipes.Count, i => made[i] = recipes[i].Make());

        var bank = new SoundBank();
        foreach (var clip in made)
        {
            if (!bank.clips.TryAdd(clip.Name, clip))
                throw new InvalidOperationException($"Two sounds are named \"{clip.Name}\".");
        }
        return bank;
    }

    /// <summary>The clip of that name; an unknown name is a fault in the bank and says which.</summary>
    public AudioClip Get(string name) =>
        clips.TryGetValue(name, out var clip)
            ? clip
            : throw new KeyNotFoundException($"The sound bank has no clip named \"{name}\".");

    public bool TryGet(string name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out AudioClip? clip) =>
        clips.TryGetValue(name, out clip);

    /// <summary>The clips "name_0", "name_1", ... in order; empty when there is none.</summary>
    public AudioClip[] GetArray(string name)
    {
        int count = 0;
        while (clips.ContainsKey(ArrayName(name, count)))
            count++;
        var result = new AudioClip[count];
        for (int i = 0; i < count; i++)
            result[i] = clips[ArrayName(name, i)];
        return result;
    }

    internal static string ArrayName(string name, int index) => name + "_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
