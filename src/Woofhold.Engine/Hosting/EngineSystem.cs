namespace Woofhold.Engine;

/// <summary>
/// A part of the engine that takes part in every frame (physics, tweens, the user interface, audio).
/// Systems run in ascending <see cref="Order"/> at fixed points of the frame; see <see cref="GameHost.RunFrame"/>.
/// </summary>
public abstract class EngineSystem
{
    public GameHost Host { get; internal set; } = null!;

    /// <summary>Lower runs first within each point of the frame.</summary>
    public virtual int Order => 0;

    /// <summary>After input is read, before any script's frame call (pointer events, on-screen controls).</summary>
    protected internal virtual void BeforeFrame() { }

    /// <summary>After the scripts' physics-step calls of each physics step.</summary>
    protected internal virtual void PhysicsStep() { }

    /// <summary>After the scripts' frame calls and timed sequences (tweens, path followers).</summary>
    protected internal virtual void Frame() { }

    /// <summary>After the scripts' after-frame calls (camera and listener state for drawing).</summary>
    protected internal virtual void LateFrame() { }

    /// <summary>A scene was unloaded; drop what belonged to it.</summary>
    protected internal virtual void SceneUnloaded(Scene scene) { }

    /// <summary>A step of a single load's builder is about to run: settings the builder changes belong to <paramref name="scene"/> until it swaps in.</summary>
    protected internal virtual void BuildStepStarting(Scene scene) { }

    /// <summary>The builder step has run; the scene still showing gets its own settings back.</summary>
    protected internal virtual void BuildStepEnded(Scene scene) { }

    /// <summary>The built <paramref name="scene"/> replaces the loaded ones now: its settings take over.</summary>
    protected internal virtual void SwappingIn(Scene scene) { }

    /// <summary>A newer load replaced the one building <paramref name="scene"/>: forget its settings.</summary>
    protected internal virtual void BuildDropped(Scene scene) { }

    /// <summary>The host is closing.</summary>
    protected internal virtual void Shutdown() { }
}
