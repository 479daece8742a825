namespace Woofhold.Engine;

/// <summary>One local notification: what it says, when it falls due, and the caller's short custom data.</summary>
public sealed record LocalNotification(int Id, string Title, string Text, DateTime DueUtc, string SmallIcon, string LargeIcon, string CustomData);
