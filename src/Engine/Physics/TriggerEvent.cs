namespace Greyacre.Engine.Physics;

/// <summary>A solid collider entered or left a trigger volume.</summary>
internal readonly record struct TriggerEvent(Hull Trigger, Hull Other, bool Entered);
