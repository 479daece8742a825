/*
 * Builds a burst of confetti under a given parent and returns it switched off, so the caller must
 * activate it to show it. The mesh and material are made on first use and shared by every later
 * burst.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>The burst of confetti shown when the player reaches a level's end.</summary>
public static class Celebration
{
    private static readonly Color[] Colours =
    {
        Color.FromHex("#F6B93B"), Color.FromHex("#EE7B30"), Color.FromHex("#6AAB4F"), Color.FromHex("#8E5A7C"), Color.FromHex("#4AA3DF"),
    };

    private static readonly Lazy<Mesh> Confetti = new(BuildConfetti);
    private static readonly Lazy<Material> ConfettiMaterial = new(() => new Material("Confetti") { Unlit = true }.Freeze());

    public static SceneObject Build(Transform parent)
    {
        var burst = new SceneObject("Celebration", parent);
        burst.Transform.LocalPosition = Vector3.Zero;
        var renderer = burst.AddComponent<MeshRenderer>();
        renderer.Mesh = Confetti.Value;
        renderer.Material = ConfettiMaterial.Value;
        burst.AddComponent<ConfettiSpin>();
        burst.SetActive(false);
        return burst;
    }

    private static Mesh BuildConfetti()
    {
        // The fixed seed repeats the same scatter, and adding or reordering a draw below shifts
        // every piece after it.
        var random = new Random(7);
        var b = new MeshBuilder();
        for (int i = 0; i < 60; i++)
        {
            float angle = (float)(random.NextDouble() * MathF.Tau);
            float r = 0.4f + (float)random.NextDouble() * 2.2f;
            // The radius runs from 0.4 to 2.6 and the height from 0.6 to 4.0, leaving the middle
            // clear.
            var p = new Vector3(MathF.Cos(angle) * r, 0.6f + (float)random.NextDouble() * 3.4f, MathF.Sin(angle) * r);
            var turn = new Vector3(random.Next(360), random.Next(360), random.Next(360));
            // Cycling five colours over 60 pieces gives twelve of each.
            b.Add(Primitives.Box(), p, turn, new Vector3(0.18f, 0.03f, 0.12f), Colours[i % Colours.Length]);
        }
        return b.Build("Confetti");
    }
}
