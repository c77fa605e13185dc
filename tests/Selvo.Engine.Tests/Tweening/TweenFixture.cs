using Selvo.Testing;

namespace Selvo.Tweening;

/// <summary>A fresh run per test, stepped by hand at 40 frames a second.</summary>
public abstract class TweenFixture : TestRun;
