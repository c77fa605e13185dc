using System.Text.Json;

namespace Selvo.Content;

/// <summary>Reads a template's field value as the field's type.</summary>
internal static class FieldValues
{
    public static object? Read(JsonElement value, Type type) => value.Deserialize(type);
}
