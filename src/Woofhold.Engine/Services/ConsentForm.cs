namespace Woofhold.Engine;

/// <summary>A loaded consent form; showing it puts the consent dialog on screen until the player answers.</summary>
public sealed class ConsentForm
{
    private readonly ConsentService _service;

    internal ConsentForm(ConsentService service) => _service = service;

    /// <summary>Shows the dialog; <paramref name="onDismissed"/> is called on the worker once the player answered.</summary>
    public void Show(Action<ConsentError?> onDismissed) => _service.ShowForm(onDismissed);
}
