using Sumweave.Engine.Storage;

namespace Sumweave.PrefsWriter;

/// <summary>What one save of the writer holds, and the check that a store holds one whole save.</summary>
public static class SoakValues
{
    public const string SaveKey = "save";
    public const int Cells = 300;

    public static void Write(IPreferenceStore store, int save)
    {
        store.SetInt(SaveKey, save);
        for (var i = 0; i < Cells; i++)
        {
            store.SetInt($"cell-{i:D3}", save);
        }
        // A string whose length changes, so that consecutive files differ in size as well.
        store.SetString("note", new string('n', save % 97));
    }

    /// <summary>The save's number, or null when the values mix two saves (a torn save).</summary>
    public static int? WholeSave(IPreferenceStore store)
    {
        if (!store.HasKey(SaveKey))
        {
            return store.HasKey("cell-000") ? null : 0;
        }
        var save = store.GetInt(SaveKey);
        for (var i = 0; i < Cells; i++)
        {
            if (store.GetInt($"cell-{i:D3}", -1) != save)
            {
                return null;
            }
        }
        return store.GetString("note").Length == save % 97 ? save : null;
    }
}
