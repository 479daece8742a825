/*
 * Holds the table of camera viewpoints and two lookups over it, by view name and by scene.
 * ScenePreview uses them to choose a starting view and to list the views that belong to the same
 * scene. Both lookups return null when nothing matches.
 */
using System.Numerics;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Content.Preview;

/// <summary>The fly-over viewpoints of the environment scenes, for looking at them without a level.</summary>
public static class PreviewViews
{
    /// <summary>
    /// Order matters: FirstOf takes the earliest entry of a scene, so "house" and "town" are the
    /// defaults. Names should stay unique across scenes, because Find returns the first match.
    /// </summary>
    public static readonly IReadOnlyList<PreviewView> All = new PreviewView[]
    {
        new("house", GameScenes.Environment.Name, new(0, 11, 4.2f), new(0, 0, 10.2f)),
        new("kitchen", GameScenes.Environment.Name, new(1.2f, 2.6f, 4.8f), new(6, 0.8f, 8)),
        new("living", GameScenes.Environment.Name, new(-0.8f, 2.5f, 8.3f), new(-6.5f, 0.5f, 5.6f)),
        new("kids", GameScenes.Environment.Name, new(-3.6f, 2.7f, 9.6f), new(-4.5f, 0.5f, 13)),
        new("yard", GameScenes.Environment.Name, new(-13, 6, -12), new(0, 1, 4)),
        new("backyard", GameScenes.Environment.Name, new(2, 7, 31), new(-2, 0, 16)),
        new("street", GameScenes.Environment.Name, new(22, 4.5f, -23), new(-8, 1, -10)),
        new("park", GameScenes.Environment.Name, new(0, 13, -17), new(1, 0, -42)),
        new("shops", GameScenes.Environment.Name, new(-36, 7, -22), new(-42, 1, 4)),
        new("vet", GameScenes.Environment.Name, new(36, 6, -20), new(46, 1, 0)),
        new("overview", GameScenes.Environment.Name, new(0, 70, -95), new(0, 0, -20)),
        new("town", GameScenes.Town.Name, new(0, 15, -15), new(0, 0, -42)),
        new("market", GameScenes.Town.Name, new(28, 7, -37), new(44, 0, -32)),
        new("garden", GameScenes.Town.Name, new(-26, 8, -36), new(-46, 0, -44)),
    };

    /// <summary>
    /// Ignores case but also ignores the scene, so "market" is found whichever scene is starting;
    /// ScenePreview.AttachFor checks the scene itself and falls back to FirstOf.
    /// </summary>
    public static PreviewView? Find(string name) =>
        All.FirstOrDefault(v => string.Equals(v.Name, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The first view of <paramref name="scene"/>, for a scene started without a named view.</summary>
    public static PreviewView? FirstOf(string scene) => All.FirstOrDefault(v => v.Scene == scene);
}
