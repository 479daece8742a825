using Woofhold.Engine;

namespace Woofhold.Game.Cutscenes;

/// <summary>On a cutscene camera: it sees as far as <see cref="fardistance"/> while it is on.</summary>
public sealed class CutSceneCameraFar : CutsceneSequence
{
    public float fardistance = 100f;

    protected override IEnumerator<Wait> Steps()
    {
        if (GetComponent<Camera>() is { } camera) camera.FarClip = fardistance;
        yield break;
    }
}
