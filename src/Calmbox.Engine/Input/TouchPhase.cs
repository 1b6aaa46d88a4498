/*
 * Stage of a finger's touch this frame; a default Touch reads Began, the zero value.
 */
namespace Calmbox.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended }
