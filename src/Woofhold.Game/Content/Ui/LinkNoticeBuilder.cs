using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Ui;

namespace Woofhold.Game.Content.Ui;

/// <summary>The link buttons' note: a dark pill near the bottom of the screen, over everything, hidden until a link is pressed.</summary>
public static class LinkNoticeBuilder
{
    public const int NoticeOrder = 90;

    public static LinkNotice Build()
    {
        var canvas = UiElements.Canvas("LinkNoticeCanvas", NoticeOrder);
        var pill = UiElements.Board(canvas.Transform, "LinkNotice", UiElements.Bottom, new Vector2(0, 140), new Vector2(760, 70),
            UiPalette.Ink.WithAlpha(0.85f), radius: 35f);
        pill.RaycastTarget = false;
        var text = UiElements.FillLabel(pill.Transform, "Message", "", 26f, UiPalette.Light, bold: true);
        var notice = canvas.AddComponent<LinkNotice>();
        notice.message = text;
        notice.panel = pill.Owner;
        pill.Owner.AddComponent<HideAfterRealSeconds>().Seconds = 2.5f;
        pill.Owner.SetActive(false);
        return notice;
    }
}
