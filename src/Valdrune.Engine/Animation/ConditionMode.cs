/*
 * Names the tests an AnimatorCondition can ask for.
 */
namespace Valdrune.Engine.Animation;

public enum ConditionMode { If, IfNot, Equals, NotEqual, Greater, Less }
