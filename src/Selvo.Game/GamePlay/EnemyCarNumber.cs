using Selvo.Content;
using Selvo.Scene;
using Selvo.Widgets;
using Selvo.Widgets.Interaction;

namespace Selvo.GamePlay;

/// <summary>
/// A number shown in digit sprites on the six faces of a car, the face nearest the viewer shown and the top face
/// kept readable as the car tumbles. The cars of the game carry a plate instead; nothing in play uses this.
/// </summary>
public sealed class EnemyCarNumber : Component
{
    public SceneObject? goLeftNumber, goRightNumber, goTopNumber, goBottomNumber, goFrontNumber, goBackNumber;
    public SceneObject[] arrNumbers = [];
    public int highestIndex, oldHighestIndex, nearestIndex, oldNearestIndex = -1;
    public float angle;
    public Template? carNumberDigitPrefab;
    public Transform? Eye;
    public float _winkTime, _elapsedTime;
    public SceneObject? goNumbers;
    public bool initialized;

    /// <summary>Faces in the order of <see cref="arrNumbers"/>.</summary>
    private enum Face
    {
        left,
        right,
        top,
        bottom,
        front,
        back,
    }

    public void init()
    {
    }

    public void setCarNumber(int number)
    {
        if (Kestrune.Instance.carNumberInfoManager?.getCarNumberInfoByCarNumber(number) is { } info) setCarNumberByCarNumberInfo(info.Info);
    }

    public void setCarNumberByCarNumberInfo(string text)
    {
        var characters = text.Select(static c => c.ToString()).ToList();
        foreach (var face in new[] { goTopNumber, goBottomNumber, goLeftNumber, goRightNumber, goFrontNumber, goBackNumber })
            if (face is not null) formatCarNumber(face, characters);
    }

    /// <summary>The digits side by side on the face, smaller the more there are.</summary>
    public void formatCarNumber(SceneObject face, List<string> characters)
    {
        if (face.Transform.Find("table_numbers") is not { } table) return;
        foreach (var child in table.Children.ToList()) SceneObject.Destroy(child.SceneObject);
        face.Transform.LocalScale = new Vector3(characters.Count switch { 1 or 2 => 0.004f, 3 => 0.0035f, 4 => 0.003f, _ => 0.0025f });
        if (carNumberDigitPrefab is null) return;
        for (var i = 0; i < characters.Count; i++)
        {
            var digit = carNumberDigitPrefab.Instantiate(table);
            digit.Layer = SceneObject.Layer;
            digit.Name = "num_" + characters[i];
            if (digit.GetComponent<AtlasSprite>() is { } sprite) sprite.SpriteName = digit.Name;
            digit.Transform.LocalPosition = digit.Transform.LocalPosition with { X = i };
        }
        table.SceneObject.GetComponent<Table>()?.Reposition();
    }

    public void setVisible(bool visible)
    {
        goNumbers?.SetActive(visible);
        if (visible) reposition();
    }

    public void reposition()
    {
        foreach (var face in faces()) face.Transform.Find("table_numbers")?.SceneObject.GetComponent<Table>()?.Reposition();
    }

    /// <summary>The face with the greatest world y; the first wins a tie.</summary>
    public int getHighestIndex() => highestIndex = indexOfMax(static t => t.Position.Y);

    /// <summary>The face with the greatest world z, the one nearest the viewer.</summary>
    public int getNearestIndex() => nearestIndex = indexOfMax(static t => t.Position.Z);

    /// <summary>Only the nearest face is shown, changed when another face comes nearest.</summary>
    public void setNumbersVisible()
    {
        if (arrNumbers.Length == 0) arrNumbers = faces();
        if (arrNumbers.Length == 0 || getNearestIndex() == oldNearestIndex) return;
        oldNearestIndex = nearestIndex;
        for (var i = 0; i < arrNumbers.Length; i++) arrNumbers[i].SetActive(i == nearestIndex);
    }

    /// <summary>Turns the top face so that its digits read upright whichever way the car faces.</summary>
    public void correctNumbersAngle()
    {
        if (arrNumbers.Length == 0) arrNumbers = faces();
        if (arrNumbers.Length != 6) return;
        var face = (Face)getHighestIndex();
        var reference = face is Face.front or Face.back ? Vector3.UnitX : Vector3.UnitZ;
        angle = signedAngleAboutUp(Transform.Forward, reference);
        var (inside, b, a, otherB, otherA) = face switch
        {
            Face.left => (angle > -180f && angle < 0f, 180f, 180f, 0f, 0f),
            Face.right => (angle > 0f && angle < 180f, 0f, 180f, 180f, 0f),
            Face.top => (angle > -90f && angle < 90f, -90f, -90f, 90f, -90f),
            Face.bottom => (angle > -90f && angle < 90f, 90f, 90f, -90f, 90f),
            Face.front => (angle > -180f && angle < 0f, 180f, 180f, 180f, 0f),
            _ => (angle > -180f && angle < 0f, 0f, -180f, 0f, 0f),
        };
        arrNumbers[(int)face].Transform.LocalEulerAngles = inside ? new Vector3(0, b, a) : new Vector3(0, otherB, otherA);
    }

    private SceneObject[] faces() => [.. new[] { goLeftNumber, goRightNumber, goTopNumber, goBottomNumber, goFrontNumber, goBackNumber }.OfType<SceneObject>()];

    private int indexOfMax(Func<Transform, float> key)
    {
        if (arrNumbers.Length == 0) arrNumbers = faces();
        var best = 0;
        for (var i = 1; i < arrNumbers.Length; i++)
            if (key(arrNumbers[i].Transform) > key(arrNumbers[best].Transform)) best = i;
        return best;
    }

    /// <summary>Degrees from <paramref name="from"/> to <paramref name="to"/> about the world's up, both laid flat.</summary>
    private static float signedAngleAboutUp(Vector3 from, Vector3 to)
    {
        var a = MathF.Atan2(from.X, from.Z);
        var b = MathF.Atan2(to.X, to.Z);
        var degrees = (b - a) * 180f / MathF.PI;
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }
}

/// <summary>Marks an object as a car; it has no behaviour.</summary>
public sealed class EnemyCarComp : Component;
