using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Desktop;

/// <summary>
/// One primitive input change of a script, applied just before the given frame runs. Pointer steps
/// belong to a finger: 0 is the mouse, 1 the second finger, and so on up to 9.
/// </summary>
internal readonly record struct ScriptStep(int Frame, ScriptAction Action, Vector2 Position = default, Key Key = Key.None, string Text = null, float Amount = 0f, int Finger = 0);

internal enum ScriptAction { Move, Down, Up, KeyDown, KeyUp, Text, Scroll, Shot }
