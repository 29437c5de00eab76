/*
 * Keeps string pairs in memory and writes the whole set to one JSON file after each change. The
 * app's Store service reads the file when it is created; the getters then work on its dictionary
 * alone, while SetString and Delete change it and call Save. Integers are stored as invariant
 * text, so the culture does not matter.
 */
using System.Globalization;
using System.Text.Json;

namespace Torvanel.Engine;

/// <summary>Small values that outlive a run. Every change is written at once.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static Dictionary<string, string> Values => App.Current.Service<Store>().Values;

    public static bool Has(string key) => Values.ContainsKey(key);

    public static string GetString(string key) => Values.GetValueOrDefault(key, "");

    /// <summary>
    /// A missing key reads as an empty string, which does not parse, so it gives the fallback just
    /// as malformed text does.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        // A missing key yields null here, so storing an empty string under a new key still counts
        // as a change.
        if (Values.GetValueOrDefault(key) == value)
            return;

        Values[key] = value;
        Save();
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key)
    {
        if (Values.Remove(key))
            Save();
    }

    private static void Save()
    {
        try
        {
            DataFiles.Write(FileName, JsonSerializer.SerializeToUtf8Bytes(Values));
        }
        catch (IOException exception)
        {
            // The change stays in memory, and the next save that succeeds writes it too.
            Log.Error($"The preferences could not be saved: {exception.Message}");
        }
    }

    private sealed class Store
    {
        public Dictionary<string, string> Values { get; } = Load() ?? [];

        private static Dictionary<string, string>? Load()
        {
            try
            {
                return DataFiles.Read(FileName) is { } bytes ? JsonSerializer.Deserialize<Dictionary<string, string>>(bytes) : null;
            }
            catch (Exception exception) when (exception is JsonException or IOException)
            {
                Log.Warning($"The preferences could not be read and start empty: {exception.Message}");
                return null;
            }
        }
    }
}
