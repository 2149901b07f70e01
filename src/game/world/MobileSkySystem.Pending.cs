/*
 * SetTime leaves the state untouched, and GetTime returns empty text whatever its arguments.
 */
namespace Quelbrand;

public sealed partial class MobileSkySystem
{
    public void SetTime(float newTime) { } // TODO
    public string GetTime(float anyTime, bool showSeconds) => ""; // TODO
}
