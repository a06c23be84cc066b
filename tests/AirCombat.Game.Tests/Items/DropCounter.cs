/*
 * Records the drops a table makes through IItemDropSink and sorts whole calls into named outcomes.
 * During a call, Place and the drop methods append to one shared list; EndCall turns that list
 * into a key, updates the tallies and clears it. The caller must therefore end each table call
 * before starting the next, or two calls would merge into one outcome.
 */
using AirCombat.Game.Items;

namespace AirCombat.Game.Tests.Items;

/// <summary>Counts what drop tables hand out, one outcome name per call.</summary>
internal sealed class DropCounter : IItemDropSink
{
    private readonly List<string> _call = new();

    public Dictionary<string, int> outcomes { get; } = new();

    public int calls { get; private set; }

    /// <summary>
    /// Counts calls whose first entry was a place, including a call that placed and then dropped
    /// nothing.
    /// </summary>
    public int placesBeforeDrops { get; private set; }

    /// <summary>
    /// Counts single drops, not calls: two drops with no earlier place in the same call add two.
    /// </summary>
    public int dropsWithoutPlace { get; private set; }

    public void Place() => _call.Add("place");

    public void Drop(Item.ITEMTYPE type) => Add(type.ToString());

    public void TwoCoins() => Add("TWOCOINS");

    public void BurstGems() => Add("GEMBURST");

    public void BurstCoins() => Add("COINBURST");

    private void Add(string what)
    {
        if (!_call.Contains("place"))
            dropsWithoutPlace++;
        _call.Add(what);
    }

    /// <summary>Ends one table call: its outcome is what it dropped, in order ("nothing" for none).</summary>
    public void EndCall()
    {
        calls++;
        if (_call.Count > 0 && _call[0] == "place")
            placesBeforeDrops++;
        var drops = _call.Where(c => c != "place").ToList();
        // The order of drops is part of the key, so a bullet upgrade followed by a gem burst is
        // always "BULLETUP+GEMBURST". Place entries are left out.
        string key = drops.Count == 0 ? "nothing" : string.Join("+", drops);
        outcomes[key] = outcomes.TryGetValue(key, out var n) ? n + 1 : 1;
        _call.Clear();
    }

    /// <summary>
    /// An outcome that never came up has share 0, which also keeps an unused counter from dividing
    /// by zero calls.
    /// </summary>
    public double Share(string outcome) => outcomes.TryGetValue(outcome, out var n) ? n / (double)calls : 0d;
}
