using Selvo.Scene;
using Selvo.Testing;

namespace Selvo.Shell;

/// <summary>A fresh run entered for one test, in which the shell's parts are built from bare scene objects.</summary>
public abstract class ShellRun : TestRun
{
    protected static SceneObject Node(string name, SceneObject? parent = null) => new(name, parent?.Transform);
}
