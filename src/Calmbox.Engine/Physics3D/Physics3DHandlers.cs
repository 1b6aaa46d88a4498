namespace Calmbox.Engine;

// Calls arrive after each 0.02 s physics step, on the collider's object and on its body's object.

/// <summary>A solid 3D contact began (after the step that made it).</summary>
public interface ICollisionEnter { void OnCollisionEnter(Collision collision); }

/// <summary>Every physics step after the first while a solid 3D contact lasts.</summary>
public interface ICollisionStay { void OnCollisionStay(Collision collision); }

/// <summary>A solid 3D contact ended, or one of its colliders was disabled or destroyed.</summary>
public interface ICollisionExit { void OnCollisionExit(Collision collision); }

/// <summary>Another 3D collider began to overlap a trigger (either one may be the trigger).</summary>
public interface ITriggerEnter { void OnTriggerEnter(Collider other); }

/// <summary>Every physics step after the first while a 3D trigger overlap lasts.</summary>
public interface ITriggerStay { void OnTriggerStay(Collider other); }

/// <summary>A 3D trigger overlap ended, or one of its colliders was disabled or destroyed.</summary>
public interface ITriggerExit { void OnTriggerExit(Collider other); }
