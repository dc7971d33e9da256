/*
 * Turns progress trees into their stored text and back for the tests, and compares two trees by
 * content. Masked numbers are stored as a value and a salt, so equal numbers can have different
 * texts; AssertSameContent therefore writes both trees, unmasks both and compares the JSON. When
 * they differ, FirstDifference walks down to the first place that does.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using CodeBase.Data;
using CodeBase.Data.Train;
using CodeBase.Infostructure.Services.SaveLoadService.Serialization;

namespace RailHaul.Game.Tests.SaveLoad;

/// <summary>Writes and reads progress trees and compares them by what they hold rather than by their masks.</summary>
internal static class StoredText
{
    /// <summary>
    /// Each call gets its own serializer, so no state from one write or read can reach the next.
    /// </summary>
    public static ObjectGraphSerializer NewSerializer() => new(StoredTrainDetailsData.DetailRecords);

    public static string Write(PlayerProgress progress) => Encoding.UTF8.GetString(NewSerializer().Serialize(progress));

    public static PlayerProgress? Read(string text)
    {
        NewSerializer().TryDeserialize<PlayerProgress>(Encoding.UTF8.GetBytes(text), out var loaded, out _);
        return loaded;
    }

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The same tokens laid out one per line, as the golden files keep them for review.</summary>
    public static string Pretty(string text) => JsonNode.Parse(text)!.ToJsonString(Indented);

    /// <summary>The stored form with every masked number replaced by the plain number it holds.</summary>
    public static JsonNode Unmasked(string text)
    {
        var root = JsonNode.Parse(text)!;
        Unmask(root);
        return root;
    }

    public static void AssertSameContent(PlayerProgress expected, PlayerProgress actual)
    {
        var want = Unmasked(Write(expected));
        var got = Unmasked(Write(actual));
        // The message is built even when the trees are equal, so FirstDifference must cope with
        // equal input; it then simply describes the root.
        Assert.True(JsonNode.DeepEquals(want, got), "Stored contents differ first at " + FirstDifference(want, got, "$"));
    }

    /// <summary>
    /// Follows the first unequal child at each level and adds it to the path, giving for example
    /// $.a[2].b. It stops where the two sides are not both objects or both arrays of equal length.
    /// </summary>
    private static string FirstDifference(JsonNode? want, JsonNode? got, string path)
    {
        switch (want, got)
        {
            case (JsonObject a, JsonObject b):
                // The union of names also catches a member that one side lacks, as the missing one
                // reads as null.
                foreach (var name in a.Select(p => p.Key).Union(b.Select(p => p.Key)))
                    if (!JsonNode.DeepEquals(a[name], b[name]))
                        return FirstDifference(a[name], b[name], path + "." + name);
                break;
            case (JsonArray a, JsonArray b) when a.Count == b.Count:
                for (var i = 0; i < a.Count; i++)
                    if (!JsonNode.DeepEquals(a[i], b[i]))
                        return FirstDifference(a[i], b[i], path + "[" + i + "]");
                break;
        }
        return path + ": expected " + want?.ToJsonString() + ", got " + got?.ToJsonString();
    }

    private static void Unmask(JsonNode node)
    {
        switch (node)
        {
            case JsonObject obj:
                // ToList takes a copy first, because the loop replaces members of the object it
                // walks through.
                foreach (var (name, child) in obj.ToList())
                {
                    // A two-member object with value and salt is a masked number, and XOR gives
                    // back the plain one: value 6 with salt 3 becomes 5.
                    if (child is JsonObject { Count: 2 } pair && pair["value"] is JsonValue value && pair["salt"] is JsonValue salt)
                        obj[name] = value.GetValue<int>() ^ salt.GetValue<int>();
                    else if (child != null)
                        Unmask(child);
                }
                break;
            case JsonArray array:
                foreach (var child in array)
                    if (child != null)
                        Unmask(child);
                break;
        }
    }
}
