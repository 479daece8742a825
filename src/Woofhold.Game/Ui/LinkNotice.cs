using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Ui;

/// <summary>
/// The short note that answers a link button: the page is opening in the browser, or why it is not.
/// The note (<see cref="panel"/>) hides itself again a few seconds after it shows (<see cref="HideAfterRealSeconds"/>).
/// </summary>
public sealed class LinkNotice : Script
{
    public const string Opening = "Opening the page in your browser...";
    public const string Refused = "That link does not lead to a web page, so it was not opened.";
    public const string NoBrowser = "The page could not be opened: no web browser answered.";

    public Text? message;
    public SceneObject? panel;

    public static LinkNotice? Instance => SingleInstance<LinkNotice>.Get();

    protected override void OnCreated() => SingleInstance<LinkNotice>.Set(this);

    protected override void OnDestroyed() => SingleInstance<LinkNotice>.Release(this);

    /// <summary>Opens <paramref name="url"/> in the browser and tells the player what happened.</summary>
    public static bool Open(DeviceFacts device, string? url)
    {
        bool safe = DeviceFacts.IsSafeWebLink(url, out _);
        bool opened = device.OpenLink(url);
        Instance?.Show(opened ? Opening : safe ? NoBrowser : Refused);
        return opened;
    }

    public void Show(string text)
    {
        if (message is not null) message.Value = text;
        // Shown again while showing: start its few seconds afresh.
        panel?.SetActive(false);
        panel?.SetActive(true);
    }
}
