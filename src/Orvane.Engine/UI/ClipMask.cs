namespace Orvane.Engine.UI;

/// <summary>Hides, from the eye and from the pointer, whatever its children put outside its rectangle.</summary>
public sealed class ClipMask : UiElement;
