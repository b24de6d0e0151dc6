using Stormgrow.Engine.Diagnostics;

namespace Stormgrow.Engine.Storage;

// The file side: attaching, and flushing so that a crash at any moment leaves either
// the old or the new save on disk, never a torn one.
public sealed partial class KeyValueStore
{
    private readonly HashSet<string> reportedFailures = new(StringComparer.Ordinal);
    private long changeCount;
    private long savedChangeCount;
    private long pendingChangeCount;
    private string? blockedReason;
    private bool backupWarned;
    private string? pendingTemp;

    /// <summary>The attached save file, or null while the store lives in memory only.</summary>
    public string? FilePath { get; private set; }

    /// <summary>Why the last flush failed; null after a successful one.</summary>
    public string? LastFlushError { get; private set; }

    /// <summary>A save far above this is not a save (a real one is a few kilobytes): it is refused unread.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>The temp file a flush tries first; a folder in its way is bypassed under a fresh name.</summary>
    internal string TempPath => FilePath + ".tmp";

    internal string BackupPath => FilePath + ".bak";

    internal string BackupTempPath => BackupPath + ".tmp";

    /// <summary>
    /// Loads the values of <paramref name="path"/> (or of its backup) without attaching it: for a folder
    /// that cannot be written, the player still gets their progress, and nothing is ever written there.
    /// </summary>
    public void LoadReadOnly(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string full = Path.GetFullPath(path);
        if (TryRead(full, out var data, out string reason))
        {
            Apply(data);
        }
        else
        {
            if (File.Exists(full) || Directory.Exists(full)) Log.Warning($"Save file {full} is unreadable ({reason})");
            if (!File.Exists(full + ".bak") || !TryRead(full + ".bak", out data, out _)) return;
            Apply(data);
            Log.Warning($"Restored the save from its backup {full}.bak");
        }
        Log.Info($"Loaded the save {full} ({Count} values) read only; nothing will be written to it");
    }

    /// <summary>A store attached to <paramref name="path"/>, with the file's values loaded.</summary>
    public static KeyValueStore Open(string path)
    {
        var store = new KeyValueStore();
        store.AttachFile(path);
        return store;
    }

    /// <summary>
    /// Attaches the save file and loads it now. Values already set in memory are newer than the file,
    /// so they stay and win over loaded ones. A missing file is an empty save; an unreadable one is
    /// moved aside and the backup (or nothing) is used.
    /// </summary>
    public void AttachFile(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        FilePath = Path.GetFullPath(path);
        blockedReason = null;
        backupWarned = false;
        reportedFailures.Clear();
        LastFlushError = null;

        var newer = new Snapshot(new(ints), new(floats), new(strings));
        ints.Clear();
        floats.Clear();
        strings.Clear();

        bool unsaved = LoadWithRecovery(FilePath);
        long loaded = changeCount;
        foreach (var pair in newer.Ints) SetInt(pair.Key, pair.Value);
        foreach (var pair in newer.Floats) SetFloat(pair.Key, pair.Value);
        foreach (var pair in newer.Strings) SetString(pair.Key, pair.Value);
        // What the main file held is saved already; values from the backup, mended or from memory are not.
        savedChangeCount = unsaved ? -1 : loaded;
    }

    /// <summary>
    /// Writes every value to the attached file. Returns false, keeps the values in memory and records
    /// <see cref="LastFlushError"/> when the file cannot be written; never throws. Memory-only stores
    /// have nothing to write and return true.
    /// </summary>
    public bool Flush()
    {
        if (FilePath == null) return true;
        return WriteTemp() && Commit();
    }

    /// <summary>Flushes only when values changed since the last successful write.</summary>
    public bool FlushIfDirty() => !IsDirty || FilePath == null || Flush();

    /// <summary>First half of a flush: the whole save in a synced temporary file next to the real one.</summary>
    internal bool WriteTemp()
    {
        if (FilePath == null) return false;
        if (blockedReason != null) return Fail("blocked", $"Cannot save {FilePath}: {blockedReason}");
        try
        {
            byte[] bytes = Serialize();
            string? folder = Path.GetDirectoryName(FilePath);
            if (folder != null) Directory.CreateDirectory(folder);
            if (pendingTemp != null) SafeFile.TryDelete(pendingTemp);
            pendingTemp = null;
            // Created new, never opened through whatever already has the name.
            using (var stream = SafeFile.CreateTemp(FilePath, out string temp))
            {
                pendingTemp = temp;
                stream.Write(bytes);
                stream.Flush(true);
            }
            pendingChangeCount = changeCount;
            return true;
        }
        catch (Exception e)
        {
            if (pendingTemp != null) SafeFile.TryDelete(pendingTemp);
            pendingTemp = null;
            return Fail("write:" + e.GetType().Name, $"Cannot save {FilePath}: {e.Message}");
        }
    }

    /// <summary>Second half: the previous file becomes the backup and the temp file is renamed over it.</summary>
    internal bool Commit()
    {
        if (FilePath == null || pendingTemp == null) return false;
        try
        {
            if (File.Exists(FilePath)) KeepBackup();
            // A rename within one folder is atomic: readers see the old file or the new one.
            File.Move(pendingTemp, FilePath, true);
            pendingTemp = null;
        }
        catch (Exception e)
        {
            return Fail("commit:" + e.GetType().Name, $"Cannot replace {FilePath}: {e.Message}");
        }
        savedChangeCount = pendingChangeCount;
        LastFlushError = null;
        reportedFailures.Clear();
        return true;
    }

    /// <summary>
    /// Copies the current file to the backup through a synced temp file and a rename, so a kill in the
    /// middle never leaves a torn backup. A backup that cannot be made is reported but does not stop
    /// the save itself: losing the new values would be worse than having no previous copy.
    /// </summary>
    private void KeepBackup()
    {
        try
        {
            byte[] previous = SafeFile.ReadAllBytes(FilePath!, MaxFileBytes);
            SafeFile.WriteAtomically(BackupPath, previous);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Saves still succeed, so the problem is told once per attached file, not on every flush.
            if (!backupWarned) Log.Warning($"Cannot keep the backup {BackupPath}: {e.Message}");
            backupWarned = true;
        }
    }

    private bool Fail(string kind, string message)
    {
        LastFlushError = message;
        if (reportedFailures.Add(kind)) Log.Error(message);
        return false;
    }

    private void Apply(Snapshot data)
    {
        foreach (var pair in data.Ints) SetInt(pair.Key, pair.Value);
        foreach (var pair in data.Floats) SetFloat(pair.Key, pair.Value);
        foreach (var pair in data.Strings) SetString(pair.Key, pair.Value);
    }
}
