using System.Numerics;

namespace LaneDash.Engine;

public enum ReplayEventKind { PointerDown, PointerMove, PointerUp, KeyDown, KeyUp, Wheel, FocusLost, Reward, PilotOn, PilotOff }

/// <summary>
/// One thing a game step handled: an input event (pointer positions in pixels from the window's bottom-left,
/// y up; a wheel's notches in x), a rewarded video that finished, or the autopilot switched on or off;
/// <see cref="step"/> counts the game steps since the scene load.
/// </summary>
public readonly record struct ReplayEvent(int step, ReplayEventKind kind, Key key, Vector2 position);
