namespace Selvo.Json;

/// <summary>
/// Text that is not JSON, or JSON nested deeper than <see cref="JsonMapper.MaxDepth"/>. Data of the wrong kind never
/// raises it: such a member reads as its default. The caller logs the message and drops the input.
/// </summary>
public sealed class JsonMapperException : Exception
{
    public JsonMapperException(string message)
        : base(message)
    {
    }

    public JsonMapperException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
