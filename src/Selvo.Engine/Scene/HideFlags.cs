namespace Selvo.Scene;

/// <summary>Marks that tools give a scene object; the running game keeps them and is not changed by them.</summary>
[Flags]
public enum HideFlags
{
    None = 0,

    /// <summary>Left out of a listing of the scene.</summary>
    HideInTree = 1,

    /// <summary>Never written when the scene is saved.</summary>
    NotSaved = 2,

    /// <summary>Shown but not open to change.</summary>
    NotEditable = 4,
}
