using Woofhold.Engine;

namespace Woofhold.Game.Services;

/// <summary>
/// Invites the player back with a reminder: one scheduled at start-up after <see cref="minutes"/>
/// minutes, and one a minute after the player leaves the game (the window loses focus or is
/// minimised). Coming back cancels the reminders still waiting.
/// </summary>
public sealed class TestNotifications : Script
{
    public const string Title = "Woofhold";
    public const string Text = "Play and have fun!! Your PET DOG is missing you";
    public const string StartupData = "reminder-startup";
    public const string MinimisedData = "reminder-left";

    public int minutes = 24 * 60;

    [NotCopied] private bool _away;

    protected override void OnStart()
    {
        LocalNotificationWrapper.Initialize(this, cancelPending: true);
        LocalNotificationWrapper.SendNotification(this, Title, Text, 0, minutes, 0, "", "", StartupData);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) Returned();
        else Left();
    }

    // Minimising usually takes the focus too; the reminder is scheduled once per absence.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Left();
        else Returned();
    }

    private void Left()
    {
        if (_away) return;
        _away = true;
        LocalNotificationWrapper.SendNotification(this, Title, Text, 0, 1, 0, "", "", MinimisedData);
    }

    private void Returned()
    {
        if (!_away) return;
        _away = false;
        LocalNotificationWrapper.Initialize(this, cancelPending: true);
    }
}
