using Selvo.Loop;

namespace Selvo.Scene;

/// <summary>The run's 32 named layers. Templates name layers; code works with their indices and masks.</summary>
public sealed class Layers : IRunService
{
    public const int Count = 32;
    private readonly string[] names = new string[Count];

    public Layers()
    {
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
    }

    public void Attach(Run run)
    {
    }

    public static Layers Current => Run.Current.Service<Layers>();

    /// <summary>Gives a layer index a name, as the project settings would.</summary>
    public void Define(int index, string name) => names[index] = name;

    public int NameToLayer(string name)
    {
        for (var i = 0; i < Count; i++)
            if (names[i] == name) return i;
        return -1;
    }

    public string LayerToName(int layer) => layer is >= 0 and < Count ? names[layer] ?? "" : "";

    /// <summary>A mask of the named layers; unknown names add nothing.</summary>
    public int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var index = NameToLayer(name);
            if (index >= 0) mask |= 1 << index;
        }
        return mask;
    }
}
