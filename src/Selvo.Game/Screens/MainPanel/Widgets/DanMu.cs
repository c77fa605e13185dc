using System.Globalization;
using Selvo.Loop;
using Selvo.Scene;
using Selvo.Widgets;

namespace Selvo.Screens;

/// <summary>One bullet comment: another player's withdrawal, with an avatar, flying right to left across the board.</summary>
public sealed class DanMu : Component
{
    /// <summary>Avatars "user_img_default_head1" to this number.</summary>
    public const int AvatarCount = 40;

    /// <summary>UI pixels of the flight's start and end, local to the comments' layer.</summary>
    public const float StartX = 650, EndX = -1200;

    /// <summary>UI pixels of the bubble beyond the text: the avatar before it and the margin after.</summary>
    private const int TextStart = 80, TextEnd = 30;

    public AtlasSprite? Head;
    public Label? Text;

    /// <summary>Whether the comment has a notice to tell.</summary>
    public bool HasLine => !string.IsNullOrEmpty(Text?.Text);

    /// <summary>
    /// Picks the line, the avatar and a height, and flies for 15 to 17 s; the comment is gone at the end. With no
    /// notice to tell there is no comment: an empty bubble never shows.
    /// </summary>
    public void Init()
    {
        var random = Run.Current.Random;
        var y = random.Next(-30, 30);
        Refresh();
        if (!HasLine)
        {
            SceneObject.SetActive(false);
            SceneObject.Destroy(SceneObject);
            return;
        }
        var flight = SceneObject.GetComponent<TweenPosition>() ?? SceneObject.AddComponent<TweenPosition>();
        flight.from = new Vector3(StartX, y, 0);
        flight.to = new Vector3(EndX, y, 0);
        flight.duration = random.Next(15, 18);
        flight.onFinished = () => SceneObject.Destroy(SceneObject);
        flight.Play();
    }

    public void Refresh()
    {
        if (Text is not null) Text.Text = PaoMaDeng.getText();
        if (Head is not null)
            Head.SpriteName = "user_img_default_head" + Run.Current.Random.Next(1, AvatarCount + 1).ToString(CultureInfo.InvariantCulture);
        fitBubble();
    }

    private void fitBubble()
    {
        if (Text is null || Transform.Find("bg")?.SceneObject.GetComponent<AtlasSprite>() is not { } bubble) return;
        Text.ProcessText();
        bubble.Width = (int)Text.PrintedSize.X + TextStart + TextEnd;
    }
}
