/*
 * Keeps a fixed-size grid in memory and mirrors it cell by cell in the preferences. The
 * constructor loads each cell, using initv as the fallback. Set, SetAll and Plus change memory
 * only, so a change lasts only once Save or an AndSave call writes that cell.
 */
using System.Globalization;
using Vanguard.Engine.Prefs;

namespace Vanguard.Game.profile;

/// <summary>A stored grid of integers; cell (x, y) lives under x, then KEY, then y.</summary>
public class SuperArray2Int
{
    public int[][] NUM;
    public int NUM_DEFAULT;
    public string KEY;
    public int X;
    public int Y;

    public SuperArray2Int(int x, int y, int initv, string key)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(x);
        ArgumentOutOfRangeException.ThrowIfNegative(y);
        KEY = key;
        X = x;
        Y = y;
        NUM = new int[x][];
        for (var i = 0; i < x; i++) NUM[i] = new int[y];
        NUM_DEFAULT = initv;
        for (var i = 0; i < x; i++)
            for (var j = 0; j < y; j++)
                NUM[i][j] = Prefs.GetInt(CellKey(i, j), initv);
    }

    public int Get(int x, int y) => NUM[x][y];

    public void Set(int x, int y, int val) => NUM[x][y] = val;

    /// <summary>
    /// Nothing is written here; each cell needs its own Save afterwards.
    /// </summary>
    public void SetAll(int val)
    {
        foreach (var row in NUM) Array.Fill(row, val);
    }

    public void Plus(int x, int y, int val) => NUM[x][y] = Saturating.Add(NUM[x][y], val);

    public void SetAndSave(int x, int y, int val)
    {
        NUM[x][y] = val;
        Save(x, y);
    }

    public void PlusAndSave(int x, int y, int val)
    {
        Plus(x, y, val);
        Save(x, y);
    }

    public void Save(int x, int y) => Prefs.SetInt(CellKey(x, y), NUM[x][y]);

    /// <summary>The first column of row x holding val, or -1.</summary>
    public int CheckExits(int x, int val) => Array.IndexOf(NUM[x], val);

    /// <summary>
    /// KEY sits between the indexes to keep them apart: with KEY "k", cell (1, 23) is "1k23" and
    /// cell (12, 3) is "12k3". Changing this form orphans stored cells.
    /// </summary>
    private string CellKey(int x, int y) =>
        x.ToString(CultureInfo.InvariantCulture) + KEY + y.ToString(CultureInfo.InvariantCulture);
}
