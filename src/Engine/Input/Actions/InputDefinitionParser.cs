/*
 * Turns the JSON text of an input definition into an InputActionCollection with its maps, actions,
 * bindings and control schemes. Parse checks the text and the root, then hands each entry of
 * "maps" to ReadMap, which fills one map and adds it to the collection as its last step. String,
 * Bool and ParseType read single fields and refuse a value of the wrong kind, naming the place in
 * the message. A failed check leaves by exception, so a half-filled collection is not returned.
 */
using System.Text.Json;

namespace DroneGame.Engine.Input;

/// <summary>The definition text is not a valid input-action definition.</summary>
public sealed class InputDefinitionException : FormatException
{
    public InputDefinitionException(string message, Exception? inner = null) : base(message, inner) { }
}

/// <summary>Reads the JSON definition: { "name", "maps": [{ "name", "id", "actions": [...], "bindings": [...] }], "controlSchemes": [...] }.</summary>
internal static class InputDefinitionParser
{
    /// <summary>
    /// Both comments and a comma after the last entry, as in ["a", "b",], would raise a
    /// JsonException under the default options.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public static InputActionCollection Parse(string json, InputSystem system)
    {
        ArgumentNullException.ThrowIfNull(json);
        // The catch below converts only JsonException, so this case has its own test ahead of the
        // parse, which also gives the character position; a negative result means none was found.
        int broken = JsonUnicode.FindUnpairedSurrogate(json);
        if (broken >= 0)
            throw new InputDefinitionException($"the input-action definition is not valid JSON: it holds an unpaired surrogate at character {broken}");
        JsonDocument document;
        try { document = JsonDocument.Parse(json, Options); }
        catch (JsonException e) { throw new InputDefinitionException("the input-action definition is not valid JSON: " + e.Message, e); }
        // The elements read from the document's memory and are unusable after its disposal, so all
        // content is copied into strings, flags and enum values before this block ends.
        using (document)
        {
            var root = document.RootElement;
            // TryGetProperty throws InvalidOperationException on an element that is not an object,
            // so the kind is tested before the first lookup; maps, actions, bindings and schemes
            // follow the same order.
            if (root.ValueKind != JsonValueKind.Object) throw new InputDefinitionException("the input-action definition must be a JSON object");
            var collection = new InputActionCollection(String(root, "name", "the definition"), system);
            if (root.TryGetProperty("maps", out var maps))
            {
                if (maps.ValueKind != JsonValueKind.Array) throw new InputDefinitionException("\"maps\" must be an array");
                foreach (var m in maps.EnumerateArray()) ReadMap(collection, m);
            }
            if (root.TryGetProperty("controlSchemes", out var schemes))
            {
                if (schemes.ValueKind != JsonValueKind.Array) throw new InputDefinitionException("\"controlSchemes\" must be an array");
                foreach (var s in schemes.EnumerateArray())
                {
                    if (s.ValueKind != JsonValueKind.Object) throw new InputDefinitionException("a control scheme must be an object");
                    collection.AddScheme(new InputControlScheme(String(s, "name", "a control scheme"), String(s, "bindingGroup", "a control scheme")));
                }
            }
            return collection;
        }
    }

    private static void ReadMap(InputActionCollection collection, JsonElement m)
    {
        if (m.ValueKind != JsonValueKind.Object) throw new InputDefinitionException("an action map must be an object");
        var name = String(m, "name", "an action map");
        if (name.Length == 0) throw new InputDefinitionException("an action map has no name");
        if (collection.FindMap(name) is not null) throw new InputDefinitionException($"the action map '{name}' is defined twice");
        // The last argument of String is the place named in an error, not a default: a map without
        // an id does not take its name as id.
        var map = new InputActionMap(collection, name, InputBinding.TrimBraces(String(m, "id", name)) ?? "");
        string where = $"the action map '{name}'";

        // Actions are read before bindings, whatever their order in the JSON, because each binding
        // is attached by looking up its action in the map.
        if (m.TryGetProperty("actions", out var actions))
        {
            if (actions.ValueKind != JsonValueKind.Array) throw new InputDefinitionException($"\"actions\" of {where} must be an array");
            foreach (var a in actions.EnumerateArray())
            {
                if (a.ValueKind != JsonValueKind.Object) throw new InputDefinitionException($"an action of {where} must be an object");
                var actionName = String(a, "name", where);
                if (actionName.Length == 0) throw new InputDefinitionException($"an action of {where} has no name");
                // FindAction ignores case and also tries ids, so "fire" after "Fire" is refused,
                // and so is a name equal to the id of an earlier action.
                if (map.FindAction(actionName) is not null) throw new InputDefinitionException($"the action '{actionName}' is defined twice in {where}");
                // Ids are stored without their braces, "{7a}" as "7a", because FindAction trims
                // the id it is given before comparing.
                map.AddAction(new InputAction(map, actionName, InputBinding.TrimBraces(String(a, "id", where)) ?? "",
                    ParseType(String(a, "type", where), actionName), String(a, "expectedControlType", where),
                    String(a, "processors", where), String(a, "interactions", where), Bool(a, "initialStateCheck", where)));
            }
        }

        if (m.TryGetProperty("bindings", out var bindings))
        {
            if (bindings.ValueKind != JsonValueKind.Array) throw new InputDefinitionException($"\"bindings\" of {where} must be an array");
            foreach (var b in bindings.EnumerateArray())
            {
                if (b.ValueKind != JsonValueKind.Object) throw new InputDefinitionException($"a binding of {where} must be an object");
                var binding = new InputBinding
                {
                    Name = String(b, "name", where),
                    Id = InputBinding.TrimBraces(String(b, "id", where)),
                    Path = String(b, "path", where),
                    Interactions = String(b, "interactions", where),
                    Processors = String(b, "processors", where),
                    Groups = String(b, "groups", where),
                    Action = String(b, "action", where),
                    IsComposite = Bool(b, "isComposite", where),
                    IsPartOfComposite = Bool(b, "isPartOfComposite", where),
                };
                // Bindings are listed in JSON order. Their action text may be a name in any case
                // or an action id, since the lookup below accepts both.
                map.AddBinding(binding);
                collection.AddToAllBindings(binding);
                // A binding naming an action the map lacks stays listed but binds nothing.
                map.FindAction(binding.Action ?? "")?.AddBinding(binding);
            }
        }
        // Added only once complete: an exception above keeps the map out of the collection, and
        // the duplicate test for a later map finds this one.
        collection.AddMap(map);
    }

    /// <summary>
    /// Case is ignored, so "button" gives Button. Text of length zero counts as Value, while an
    /// unknown word throws instead of falling back to a default.
    /// </summary>
    private static InputActionType ParseType(string text, string action)
    {
        if (text.Length == 0 || text.Equals("Value", StringComparison.OrdinalIgnoreCase)) return InputActionType.Value;
        if (text.Equals("Button", StringComparison.OrdinalIgnoreCase)) return InputActionType.Button;
        if (text.Equals("PassThrough", StringComparison.OrdinalIgnoreCase)) return InputActionType.PassThrough;
        throw new InputDefinitionException($"the action '{action}' has the unknown type '{text}'");
    }

    /// <summary>
    /// An absent key and an explicit null give the same result; any other kind, such as the number
    /// 5, throws.
    /// </summary>
    private static string String(JsonElement e, string key, string where)
    {
        if (!e.TryGetProperty(key, out var v) || v.ValueKind == JsonValueKind.Null) return "";
        if (v.ValueKind != JsonValueKind.String) throw new InputDefinitionException($"\"{key}\" in {where} must be text");
        return v.GetString() ?? "";
    }

    /// <summary>
    /// Accepts just the JSON literals: "true" in quotes or 1 throws, while an absent key or null
    /// reads as false.
    /// </summary>
    private static bool Bool(JsonElement e, string key, string where)
    {
        if (!e.TryGetProperty(key, out var v) || v.ValueKind == JsonValueKind.Null) return false;
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new InputDefinitionException($"\"{key}\" in {where} must be true or false"),
        };
    }
}
