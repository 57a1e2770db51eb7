/*
 * Forwards each call to the Preferences of the engine that Engine.Require() returns at that
 * moment, so no store is cached here. Setters and deletes change only the values in memory;
 * Preferences writes them to its file when Save runs.
 */
namespace Driftisle.Platform;

/// <summary>Static view of the running engine's preferences store.</summary>
public static class PlayerPrefs
{
    public static bool HasKey(string key) => Engine.Require().Preferences.HasKey(key);

    public static string GetString(string key, string defaultValue = "") => Engine.Require().Preferences.GetString(key, defaultValue);

    /// <summary>
    /// Text stored under the key that does not parse as an integer gives defaultValue, just as a
    /// missing key does.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) => Engine.Require().Preferences.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Engine.Require().Preferences.GetFloat(key, defaultValue);

    public static void SetString(string key, string value) => Engine.Require().Preferences.SetString(key, value);

    public static void SetInt(string key, int value) => Engine.Require().Preferences.SetInt(key, value);

    public static void SetFloat(string key, float value) => Engine.Require().Preferences.SetFloat(key, value);

    public static void DeleteKey(string key) => Engine.Require().Preferences.DeleteKey(key);

    public static void DeleteAll() => Engine.Require().Preferences.DeleteAll();

    public static void Save() => Engine.Require().Preferences.Save();
}
