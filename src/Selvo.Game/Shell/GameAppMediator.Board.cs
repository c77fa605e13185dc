using Selvo.GamePlay;

namespace Selvo.Shell;

public sealed partial class GameAppMediator
{
    partial void setGamePlayable(bool playable)
    {
        if (Kestrune.Instance.gameManager is { } manager) manager.CanPlay = playable;
    }
}
