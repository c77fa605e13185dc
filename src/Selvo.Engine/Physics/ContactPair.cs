namespace Selvo.Physics;

internal enum PairKind : byte
{
    Collision,
    Trigger,
}

internal enum PairPhase : byte
{
    Enter,
    Stay,
    Exit,
}

/// <summary>
/// Two things in contact, tracked from step to step. A collision pair joins two solid colliders; a trigger pair
/// joins two bodies (or static colliders), represented by the first pair of their colliders found overlapping, so
/// that a body with several colliders hears once per step.
/// </summary>
internal sealed class ContactPair
{
    public PairKind Kind;
    public long Key;
    public long SeenStep;
    public bool IsNew;
    public int EntityA;
    public int EntityB;
    public Collider A = null!;
    public Collider B = null!;
    public Collision? ForA;
    public Collision? ForB;

    public static long KeyOf(int a, int b) => ((long)a << 32) | (uint)b;

    public void Reset(PairKind kind, long key, int entityA, int entityB, Collider a, Collider b)
    {
        Kind = kind;
        Key = key;
        EntityA = entityA;
        EntityB = entityB;
        A = a;
        B = b;
        ForA = kind == PairKind.Collision ? new Collision(a, b) : null;
        ForB = kind == PairKind.Collision ? new Collision(b, a) : null;
    }
}
