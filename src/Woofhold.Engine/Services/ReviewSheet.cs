/*
 * Builds a rating sheet under the given overlay and reports its outcome through the callback
 * passed to the constructor. A star tap goes to Rate, which stores the choice, repaints the row
 * and enables Submit. Submit and Not now both end in Close, which removes the sheet and hands back
 * the stars, or null for a dismissal; ReviewService uses that call to clear its Sheet and finish
 * the launch.
 */
using System.Numerics;
using static Woofhold.Engine.OverlayUi;
using static Woofhold.Engine.UiFactory;

namespace Woofhold.Engine;

/// <summary>The platform's rating sheet: five stars, submit and not now.</summary>
public sealed class ReviewSheet
{
    private static readonly Color StarOff = new(0.85f, 0.86f, 0.88f);
    private static readonly Color StarOn = new(0.99f, 0.76f, 0.15f);
    private readonly List<Image> _stars = new();
    private readonly Action<int?> _closed;

    internal ReviewSheet(Transform overlay, Action<int?> closed)
    {
        _closed = closed;
        Root = Fill(overlay, "ReviewSheet", new Color(0, 0, 0, 0.45f)).Owner;
        var sheet = Box(Root.Transform, "Sheet", V(0.5f, 0), V(0, 0), V(700, 330), Paper, corner: 22f).Transform;
        sheet.Owner.GetComponent<RectTransform>()!.Pivot = V(0.5f, 0);
        Label(sheet, "Title", "Enjoying Woofhold?", V(0.5f, 1), V(0, -46), V(640, 50), 34f, Ink, bold: true);
        Label(sheet, "Hint", "Tap a star to rate it on the store.", V(0.5f, 1), V(0, -94), V(640, 34), 22f, Muted);
        for (int i = 1; i <= 5; i++)
        {
            // A copy for each pass, because the tap handler runs after the loop: capturing i
            // itself would make all five stars call Rate(6).
            int stars = i;
            // (i - 3) * 92 centres the row on star 3, with x offsets -184, -92, 0, 92 and 184.
            var star = Button(sheet, "Star" + i, i.ToString(System.Globalization.CultureInfo.InvariantCulture), V(0.5f, 1),
                V((i - 3) * 92, -170), V(76, 76), StarOff, Ink, () => Rate(stars), 30f);
            _stars.Add(star.Owner.GetComponent<Image>()!);
        }
        SubmitButton = Button(sheet, "Submit", "Submit", V(0.5f, 0), V(130, 56), V(220, 64), Accent, Color.White, Submit);
        // Disabled until Rate runs, so the button cannot report the initial Rating of 0.
        SubmitButton.Interactable = false;
        NotNowButton = Button(sheet, "NotNow", "Not now", V(0.5f, 0), V(-130, 56), V(220, 64), new Color(0.88f, 0.88f, 0.9f), Ink, Dismiss);
    }

    public SceneObject Root { get; }

    public Button SubmitButton { get; }

    public Button NotNowButton { get; }

    /// <summary>Stars chosen so far (0 before any).</summary>
    public int Rating { get; private set; }

    /// <summary>Taps star <paramref name="stars"/> (1 to 5).</summary>
    public void Rate(int stars)
    {
        Rating = Math.Clamp(stars, 1, 5);
        // Index i holds star i + 1, so a Rating of 3 lights indices 0 to 2.
        for (int i = 0; i < _stars.Count; i++) _stars[i].Color = i < Rating ? StarOn : StarOff;
        SubmitButton.Interactable = true;
    }

    private void Submit() => Close(Rating);

    private void Dismiss() => Close(null);

    private void Close(int? rating)
    {
        // A second close of a destroyed sheet stops here, before the callback.
        if (Root.IsDestroyed) return;
        SceneObject.Destroy(Root);
        _closed(rating);
    }
}
