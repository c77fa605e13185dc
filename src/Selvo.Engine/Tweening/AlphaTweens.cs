namespace Selvo.Tweening;

public static class AlphaTweens
{
    /// <summary>Fades to <paramref name="alpha"/>; the target is the faded object, so a destroyed widget ends it quietly.</summary>
    public static Tweener<float> FadeTo(this IHasAlpha target, float alpha, float duration) =>
        Tweens.To(() => target.Alpha, a => target.Alpha = a, alpha, duration).SetTarget(target);
}
