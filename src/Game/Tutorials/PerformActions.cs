/*
 * Values a PerformActionTutorial step compares with the action reported to it.
 */
namespace Greyacre.Game.Tutorials;

public enum PerformActions
{
    climbWall = 0,
    changeWeapon = 1,
}
