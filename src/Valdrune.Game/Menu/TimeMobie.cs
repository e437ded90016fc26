namespace Valdrune.Game.Menu;

/// <summary>
/// A calendar time that carries its storage id in <see cref="type"/>. It uses the same six keys as
/// <see cref="IntityTime"/>, so either reads what the other wrote.
/// </summary>
public sealed record TimeMobie : IntityTime
{
    public string type = "";

    /// <summary>The device's local time now (the game clock).</summary>
    public TimeMobie() : base(TypeGetTime.GetTimeNow) { }

    /// <summary>Sets the six fields and stores them under <paramref name="type"/>.</summary>
    public TimeMobie(string type, int y, int mo, int d, int h, int mi, int s) : base(type, y, mo, d, h, mi, s) => this.type = type;

    /// <summary>The time stored under <paramref name="type"/>; all zero when it was never stored.</summary>
    public TimeMobie(string type) : base(type) => this.type = type;
}
