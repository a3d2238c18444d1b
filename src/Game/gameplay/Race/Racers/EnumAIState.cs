/// <summary>The racer's states; the number is the state's id, <see cref="kNone"/> when no state is current.</summary>
public enum EnumAIState
{
    kNone = 0,
    kInit = 1,
    kIdle = 2,
    kRun = 3,
    kFly = 4,
    kFinish = 5,
}
