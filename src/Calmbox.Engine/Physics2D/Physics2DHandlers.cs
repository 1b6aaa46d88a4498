namespace Calmbox.Engine;

// Calls arrive after each 0.02 s physics step, on the collider's object and on its body's object.

/// <summary>A solid 2D contact began (after the step that made it).</summary>
public interface ICollisionEnter2D { void OnCollisionEnter2D(Collision2D collision); }

/// <summary>Every physics step after the first while a solid 2D contact lasts.</summary>
public interface ICollisionStay2D { void OnCollisionStay2D(Collision2D collision); }

/// <summary>A solid 2D contact ended, or one of its colliders was disabled or destroyed.</summary>
public interface ICollisionExit2D { void OnCollisionExit2D(Collision2D collision); }

/// <summary>Another 2D collider began to overlap a trigger (either one may be the trigger).</summary>
public interface ITriggerEnter2D { void OnTriggerEnter2D(Collider2D other); }

/// <summary>Every physics step after the first while a 2D trigger overlap lasts.</summary>
public interface ITriggerStay2D { void OnTriggerStay2D(Collider2D other); }

/// <summary>A 2D trigger overlap ended, or one of its colliders was disabled or destroyed.</summary>
public interface ITriggerExit2D { void OnTriggerExit2D(Collider2D other); }
