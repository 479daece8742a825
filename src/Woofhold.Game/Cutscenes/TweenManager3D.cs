using System.Numerics;
using Woofhold.Engine;

namespace Woofhold.Game.Cutscenes;

/// <summary>Slides and scales an object of the 3D scene in from its configured start each time it is shown, on game time.</summary>
public sealed class TweenManager3D : Script
{
    public bool isScale;
    public float startScale = 2f;
    public bool isPosition = true;
    public bool isX;
    public float startX;
    public float endX;
    public bool isY = true;
    public float startY;
    public float endY;
    public bool isZ = true;
    public float startZ;
    public float endZ;
    public float duration = 1f;
    public Ease ease = Ease.Linear;

    [NotCopied] public Transform? rect;

    protected override void OnEnabled()
    {
        rect = Transform;
        if (isPosition)
        {
            var now = rect.LocalPosition;
            // Without a z slide the object still takes the end z at once: the start is the end there.
            rect.LocalPosition = new Vector3(isX ? startX : now.X, isY ? startY : now.Y, isZ ? startZ : endZ);
            var here = rect.LocalPosition;
            rect.LocalMoveTo(new Vector3(isX ? endX : here.X, isY ? endY : here.Y, isZ ? endZ : here.Z), duration).SetEase(ease);
        }
        if (isScale)
        {
            rect.LocalScale = new Vector3(startScale);
            rect.ScaleTo(Vector3.One, duration);
        }
    }
}
