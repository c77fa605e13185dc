namespace Selvo.Meta;

/// <summary>The game's Chinese texts by key.</summary>
public sealed class TextConfig
{
    public List<TextVO> text = [];

    /// <summary>The text of the first row with that key; the key itself when none has it.</summary>
    public string getDescByKey(string text_key) => text.Find(row => row.text_key == text_key)?.CN ?? text_key;
}

public sealed class TextVO
{
    public int id;
    public string text_key = "";
    public string CN = "";
}
