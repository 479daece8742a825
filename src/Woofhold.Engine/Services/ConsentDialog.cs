/*
 * Builds the consent form under the overlay and passes the player's choice to the answer callback:
 * true for consent, false for refusal. A button press does not take the form down by itself;
 * ConsentService calls Close from its callback before it stores the answer.
 */
using System.Numerics;
using static Woofhold.Engine.OverlayUi;
using static Woofhold.Engine.UiFactory;

namespace Woofhold.Engine;

/// <summary>The consent form on screen: a short explanation and two answers.</summary>
public sealed class ConsentDialog
{
    internal ConsentDialog(Transform overlay, Action<bool> answer)
    {
        Root = Fill(overlay, "ConsentDialog", new Color(0, 0, 0, 0.55f)).Owner;
        var panel = Box(Root.Transform, "Panel", V(0.5f, 0.5f), Vector2.Zero, V(760, 450), Paper, corner: 22f).Transform;
        panel.Owner.GetComponent<Image>()!.Outline = 2f;
        Label(panel, "Title", "Your privacy choices", V(0.5f, 1), V(0, -58), V(680, 56), 38f, Ink, bold: true);
        Label(panel, "Body",
            "Woofhold is free because it shows ads. With your consent, our ad partner may use data such as your device's " +
            "advertising identifier to show ads that suit you. Without it you still see ads, but they are not personalised.",
            V(0.5f, 0.5f), V(0, 40), V(680, 170), 24f, Ink);
        Label(panel, "Note", "Your answer is kept on this device.", V(0.5f, 0), V(0, 162), V(680, 32), 20f, Muted);
        // Both buttons share one anchor, so offsets of -170 and 170 with a width of 300 leave a
        // gap of 40 between them.
        AcceptButton = Button(panel, "Consent", "Consent", V(0.5f, 0), V(-170, 52), V(300, 70), Accent, Color.White, () => answer(true));
        DeclineButton = Button(panel, "DoNotConsent", "Do not consent", V(0.5f, 0), V(170, 52), V(300, 70),
            new Color(0.88f, 0.88f, 0.9f), Ink, () => answer(false));
    }

    public SceneObject Root { get; }

    public Button AcceptButton { get; }

    public Button DeclineButton { get; }

    /// <summary>
    /// The check lets this be called again, or after Root was destroyed elsewhere, without
    /// destroying it twice.
    /// </summary>
    internal void Close()
    {
        if (!Root.IsDestroyed) SceneObject.Destroy(Root);
    }
}
