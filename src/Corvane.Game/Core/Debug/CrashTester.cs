using Corvane.Engine.Scenes;

/// <summary>Fails on purpose every 501 frames, to feed the crash log with a known error; the frame loop logs it and goes on.</summary>
public sealed class CrashTester : SceneComponent
{
    private const int Period = 500;

    public int updatesBeforeException { get; set; }

    protected override void OnBegin() => updatesBeforeException = Period;

    protected override void OnUpdate(float deltaTime)
    {
        if (updatesBeforeException <= 0)
        {
            updatesBeforeException = Period;
            throw new InvalidOperationException("Brolt test crash, please ignore");
        }

        updatesBeforeException--;
    }
}
