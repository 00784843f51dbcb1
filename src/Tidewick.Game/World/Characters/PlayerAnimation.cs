namespace Tidewick.Game.World;

/// <summary>A character's poses; each is the name of a clip of its rig.</summary>
public enum PlayerAnimation { Chop, Farm, Idle, Walk, Touch, Dig, Eat, IdleNotLoop, Pose, Lie, Standup, Shoot, Shoot3 }
