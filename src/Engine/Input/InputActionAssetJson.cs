/*
 * Turns the JSON text of input actions into a live asset in one pass. The text is parsed into a
 * document, then each map is read with its actions and bindings, then the control schemes, all
 * through the same Add methods that code-built assets use, so their duplicate and unknown-name
 * checks apply here too. Small readers fetch fields and decide what a missing, null or wrongly
 * typed one means. The asset comes back with no action enabled.
 */
using System.Text.Json;

namespace RailHaul.Engine.Input;

public sealed partial class InputActionAsset
{
    /// <summary>
    /// Builds an asset from its JSON text: { "name", "version", "maps": [ { "name", "id", "actions": [ { "name",
    /// "type" ("Value", "Button", "PassThrough"), "id", "expectedControlType", "initialStateCheck" } ], "bindings":
    /// [ { "name", "id", "path", "groups", "action" } ] } ], "controlSchemes": [ { "name", "bindingGroup", "devices":
    /// [ { "devicePath", "isOptional", "isOR" } ] } ] }. Interactions, processors and composites are not supported
    /// and are refused. A malformed text fails with a FormatException naming the asset and the place.
    /// </summary>
    public static InputActionAsset FromJson(InputSystem system, string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new FormatException($"Input actions: malformed JSON at line {e.LineNumber + 1}, position {e.BytePositionInLine + 1}: {e.Message}", e);
        }
        // Elements read their data from the document, so they must be used up before it is
        // disposed. The asset keeps only strings, numbers and flags taken from them.
        using (document)
        {
            var root = document.RootElement;
            var name = Text(root, "name", "asset") ?? throw Missing("asset", "name");
            var asset = new InputActionAsset(system, name, root.TryGetProperty("version", out var version) ? version.GetInt32() : 1);
            try
            {
                foreach (var mapJson in Items(root, "maps"))
                    ReadMap(asset, mapJson);
                foreach (var schemeJson in Items(root, "controlSchemes"))
                    ReadScheme(asset, schemeJson);
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or FormatException)
            {
                // Puts the asset's name in front of errors from the Add methods, the JSON getters
                // and the readers below, and keeps the first exception as the inner one.
                throw new FormatException($"Input actions \"{name}\": {e.Message}", e);
            }
            return asset;
        }
    }

    private static void ReadMap(InputActionAsset asset, JsonElement json)
    {
        var mapName = Text(json, "name", "map") ?? throw Missing("map", "name");
        var map = asset.AddMap(mapName, Text(json, "id", mapName));
        // Actions go in before bindings, because AddBinding throws for an action the map does not
        // have yet.
        foreach (var actionJson in Items(json, "actions"))
        {
            // Names the place for error messages, loosely until the action's own name is known. A
            // bad type then reads: action "Camera/Zoom": unknown type "Axis".
            var where = $"map \"{mapName}\" action";
            var actionName = Text(actionJson, "name", where) ?? throw Missing(where, "name");
            where = $"action \"{mapName}/{actionName}\"";
            RefuseExtras(actionJson, where);
            var typeText = Text(actionJson, "type", where) ?? "Value";
            if (!Enum.TryParse<InputActionType>(typeText, ignoreCase: true, out var type))
                throw new FormatException($"{where}: unknown type \"{typeText}\".");
            var expected = Text(actionJson, "expectedControlType", where);
            // An id that is absent stays null here, and AddAction then generates a GUID. A value
            // for initialStateCheck that is not a boolean throws instead of counting as false.
            map.AddAction(actionName, type, string.IsNullOrEmpty(expected) ? null : expected,
                actionJson.TryGetProperty("initialStateCheck", out var check) && check.GetBoolean(), Text(actionJson, "id", where));
        }
        foreach (var bindingJson in Items(json, "bindings"))
        {
            var where = $"map \"{mapName}\" binding";
            var path = Text(bindingJson, "path", where) ?? throw Missing(where, "path");
            where = $"binding \"{path}\" of map \"{mapName}\"";
            RefuseExtras(bindingJson, where);
            if (Flag(bindingJson, "isComposite") || Flag(bindingJson, "isPartOfComposite"))
                throw new FormatException($"{where}: composite bindings are not supported.");
            var action = Text(bindingJson, "action", where) ?? throw Missing(where, "action");
            map.AddBinding(action, path, Text(bindingJson, "groups", where), Text(bindingJson, "id", where), Text(bindingJson, "name", where));
        }
    }

    private static void ReadScheme(InputActionAsset asset, JsonElement json)
    {
        var name = Text(json, "name", "control scheme") ?? throw Missing("control scheme", "name");
        var devices = Items(json, "devices")
            .Select(d => new DeviceRequirement(Text(d, "devicePath", $"scheme \"{name}\" device") ?? throw Missing($"scheme \"{name}\" device", "devicePath"),
                Flag(d, "isOptional"), Flag(d, "isOR")))
            .ToArray();
        // Without a binding group the scheme's own name serves, so scheme "PC" selects group "PC".
        asset.AddControlScheme(name, Text(json, "bindingGroup", $"scheme \"{name}\"") ?? name, devices);
    }

    private static void RefuseExtras(JsonElement json, string where)
    {
        // Empty strings pass, since they ask for nothing; any other text stops the load rather
        // than being dropped silently.
        foreach (var field in new[] { "interactions", "processors" })
            if (!string.IsNullOrEmpty(Text(json, field, where)))
                throw new FormatException($"{where}: {field} are not supported.");
    }

    private static IEnumerable<JsonElement> Items(JsonElement json, string field)
    {
        // The global:: prefix is needed because the asset's System property hides the namespace of
        // that name inside this class.
        if (!json.TryGetProperty(field, out var value) || value.ValueKind == JsonValueKind.Null)
            return global::System.Array.Empty<JsonElement>();
        if (value.ValueKind != JsonValueKind.Array)
            throw new FormatException($"\"{field}\" must be an array.");
        return value.EnumerateArray().ToList();
    }

    /// <summary>
    /// Null stands for both an absent field and a JSON null, so callers choose with ?? between a
    /// default and an error. A value of another type throws and never falls back to the default.
    /// </summary>
    private static string? Text(JsonElement json, string field, string where)
    {
        if (!json.TryGetProperty(field, out var value) || value.ValueKind == JsonValueKind.Null)
            return null;
        if (value.ValueKind != JsonValueKind.String)
            throw new FormatException($"{where}: \"{field}\" must be a string.");
        return value.GetString();
    }

    /// <summary>
    /// Only the literal true counts; the string "true" or the number 1 reads as false.
    /// </summary>
    private static bool Flag(JsonElement json, string field) =>
        json.TryGetProperty(field, out var value) && value.ValueKind == JsonValueKind.True;

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write it after "?? throw".
    /// </summary>
    private static FormatException Missing(string where, string field) => new($"{where}: \"{field}\" is missing.");
}
