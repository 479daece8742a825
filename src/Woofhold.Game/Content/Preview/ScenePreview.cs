using Woofhold.Engine;
using Woofhold.Game.Content.Environment;
using Woofhold.Game.Preview;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Content.Preview;

/// <summary>
/// Shows an environment scene on its own: once the scene is in, adds the traffic the gameplay scene would
/// own and a <see cref="PreviewCamera"/> at the chosen view.
/// </summary>
public static class ScenePreview
{
    /// <summary>
    /// For a start in an environment scene, which has no camera of its own: shows it from the view named
    /// <paramref name="viewName"/>, or from the scene's first view. Other scenes start as they are.
    /// </summary>
    public static void AttachFor(GameHost host, string? startScene, string? viewName)
    {
        if (startScene is null) return;
        var view = viewName is null ? PreviewViews.FirstOf(startScene) : PreviewViews.Find(viewName);
        if (viewName is not null && (view is null || view.Scene != startScene))
        {
            var names = string.Join(", ", PreviewViews.All.Where(v => v.Scene == startScene).Select(v => v.Name));
            host.Log.Warning($"Scene '{startScene}' has no view '{viewName}'" + (names.Length > 0 ? $" (its views: {names})." : "."));
            view = PreviewViews.FirstOf(startScene);
        }
        if (view is not null) Attach(host, view);
    }

    /// <summary>Adds the preview to <paramref name="host"/> when the view's scene has loaded.</summary>
    public static void Attach(GameHost host, PreviewView view)
    {
        void OnLoaded(Scene scene)
        {
            if (scene.Name != view.Scene) return;
            host.Scenes.SceneLoaded -= OnLoaded;
            Build(host, view);
        }
        host.Scenes.SceneLoaded += OnLoaded;
    }

    public static SceneObject Build(GameHost host, PreviewView view)
    {
        if (view.Scene == GameScenes.Environment.Name || view.Scene == GameScenes.Town.Name)
            TrafficBuilder.Build(new SceneObject(host, "Traffic", null).Transform);
        var obj = new SceneObject(host, "PreviewCamera", null) { Tag = Camera.MainCameraTag };
        var camera = obj.AddComponent<Camera>();
        camera.FarClip = 260f;
        camera.FieldOfView = 60f;
        var preview = obj.AddComponent<PreviewCamera>();
        preview.Views.AddRange(PreviewViews.All.Where(v => v.Scene == view.Scene));
        preview.Current = preview.Views.IndexOf(view);
        return obj;
    }
}
