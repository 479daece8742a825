namespace Woofhold.Engine;

/// <summary>Told when the pointer goes down on its element (or a child without its own handler).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown();
}

/// <summary>Told when a pointer that went down on its element comes up, wherever it is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp();
}
