namespace Brevant.Session;

/// <summary>The part of the screen, in pixels, in which the board shows while cells slide in and out, and what it was made for.</summary>
public sealed record BoardMask(CPanelGameUI.GameCameraMaskingType Type, Vector2 ScreenSize, Rect Window);
