using Stormgrow.Engine.Diagnostics;

namespace Stormgrow.Engine.Storage;

// Loading a save that cannot be read: it is moved aside, never overwritten, and the backup (or
// nothing) is used instead.
public sealed partial class KeyValueStore
{
    /// <summary>Loads the file into the (empty) maps; true when the values came from the backup.</summary>
    private bool LoadWithRecovery(string path)
    {
        Snapshot data;
        string reason;
        if (Directory.Exists(path))
        {
            // Nothing could ever be saved under that name; move the folder aside like a bad file.
            reason = "it is a folder, not a file";
        }
        else if (!File.Exists(path))
        {
            return false;
        }
        else if (TryRead(path, out data, out reason))
        {
            Apply(data);
            return false;
        }

        string? aside = SetAside(path);
        if (aside == null) return false;
        Log.Warning($"Save file {path} is unreadable ({reason}); moved it to {aside}");

        string backup = BackupPath;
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
