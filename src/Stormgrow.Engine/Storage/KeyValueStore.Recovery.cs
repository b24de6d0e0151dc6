using Stormgrow.Engine.Diagnostics;

namespace Stormgrow.Engine.Storage;

// Loading a save that cannot be read: it is moved aside, never overwritten, and the backup (or
// nothing) is used instead.
public sealed partial class KeyValueStore
{
    /// <summary>
    /// Loads the file into the (empty) maps; true when what was loaded differs from the file (it came
    /// from the backup, or keys were mended), so the next flush writes it.
    /// </summary>
    private bool LoadWithRecovery(string path)
    {
        Snapshot data;
        string reason;
        var mended = new List<string>();
        string backup = BackupPath;
        if (Directory.Exists(path))
        {
            // Nothing could ever be saved under that name; move the folder aside like a bad file.
            reason = "it is a folder, not a file";
        }
        else if (!File.Exists(path) && !SafeFile.IsLink(path))
        {
            // The save gone while its backup is there (deleted by hand, lost to a disk error): the
            // backup is the progress, and the next flush must not replace it with a fresh game.
            if (!File.Exists(backup)) return false;
            if (!TryRead(backup, out data, out string missingReason))
            {
                Log.Warning($"Save file {path} is missing and its backup {backup} is unreadable ({missingReason}); starting with an empty save");
                return false;
            }
            Apply(data);
            Log.Warning($"Save file {path} is missing; restored the save from its backup {backup}");
            return true;
        }
        else if (TryRead(path, out data, out reason, mended))
        {
            Apply(data);
            foreach (string note in mended) Log.Warning($"Save file {path}: {note}");
            return mended.Count > 0;
        }

        string? aside = SetAside(path);
        if (aside == null) return false;
        Log.Warning($"Save file {path} is unreadable ({reason}); moved it to {aside}");

        if (!File.Exists(backup))
        {
            Log.Warning($"No backup of {path}; starting with an empty save");
            return false;
        }
        if (!TryRead(backup, out data, out string backupReason))
        {
            Log.Warning($"Backup {backup} is unreadable too ({backupReason}); starting with an empty save");
            return false;
        }
        Apply(data);
        Log.Warning($"Restored the save from its backup {backup}");
        return true;
    }

    /// <summary>Renames an unreadable save out of the way so nothing new is written over it.</summary>
    private string? SetAside(string path)
    {
        string stem = $"{path}.corrupt-{DateTimeOffset.UtcNow.ToUnixTimeSeconds()}";
        string aside = stem;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{stem}-{n}";
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            return aside;
        }
        catch (Exception e)
        {
            // Saving now would destroy the only copy of what is in that file: refuse until restarted.
            blockedReason = $"the unreadable save could not be moved aside ({e.Message})";
            Log.Error($"Save file {path} is unreadable and {blockedReason}; changes will not be saved");
            return null;
        }
    }
}
