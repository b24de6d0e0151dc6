namespace Stormgrow.Engine.Storage;

/// <summary>
/// Integers, floats and strings by key, kept in memory and written to one JSON file on flush.
/// </summary>
public sealed class KeyValueStore
{
    public int GetInt(string key, int defaultValue = 0) => throw new NotImplementedException();

    public void SetInt(string key, int value) => throw new NotImplementedException();

    public float GetFloat(string key, float defaultValue = 0f) => throw new NotImplementedException();

    public void SetFloat(string key, float value) => throw new NotImplementedException();

    public string GetString(string key, string defaultValue = "") => throw new NotImplementedException();

    public void SetString(string key, string value) => throw new NotImplementedException();

    public bool HasKey(string key) => throw new NotImplementedException();

    public void DeleteKey(string key) => throw new NotImplementedException();

    public void DeleteAll() => throw new NotImplementedException();

    /// <summary>Writes the values to disk if a file is attached; false (and a logged reason) on failure.</summary>
    public bool Flush() => throw new NotImplementedException();
}
