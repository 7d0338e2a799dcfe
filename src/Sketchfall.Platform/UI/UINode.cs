using Sketchfall.Platform.Scenes;

namespace Sketchfall.Platform.UI;

/// <summary>One laid-out UI element: where it is on screen and what its canvas groups make of it.</summary>
public readonly record struct UINode(
    GameObject GameObject,
    Rect ScreenRect,
    float Scale,
    float Alpha,
    bool Interactable,
    bool BlocksRaycasts);
