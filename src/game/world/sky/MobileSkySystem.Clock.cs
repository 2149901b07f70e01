namespace Quelbrand;

public sealed partial class MobileSkySystem
{
    private const int SecondsInDay = 24 * 3600;

    /// <summary>The night lights are on.</summary>
    private bool switched;

    private bool IsNight => time < nightEnd || time > nightStart;

    /// <summary>Sets the clock; an earlier hour is one of the next day.</summary>
    public void SetTime(float newTime)
    {
        if (newTime < time)
        {
            day++;
            ChangeClouds();
        }
        time = newTime;
        switched = !IsNight;
        CheckNightLights();
        foreach (var siege in Find.All<BaseSeige>())
        {
            siege.time = -1;
            siege.SetTime();
        }
    }

    /// <summary>A time of day as a clock shows it; a negative one stands for now.</summary>
    public string GetTime(float anyTime, bool showSeconds)
    {
        var seconds = Maths.FloorToInt((anyTime < 0 ? time : anyTime) * SecondsInDay);
        var text = $"{seconds / 3600:00}:{seconds / 60 % 60:00}";
        return showSeconds ? $"{text}:{seconds % 60:00}" : text;
    }

    public void CheckNightLights()
    {
        if (switched == IsNight)
            return;
        switched = IsNight;
        nightLightsRoot.Switch(switched);
    }

    private void AdvanceClock()
    {
        if (updateTime)
            time += Maths.Ratio(Clock.Delta, dayInterval);
        if (time <= 1)
            return;
        time = 0;
        day++;
    }
}
