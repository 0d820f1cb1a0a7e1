using System.Globalization;

namespace Bench;

/// <summary>How busy the machine was, as the kernel's load averages over 1, 5 and 15 minutes.</summary>
internal sealed record MachineLoad(double OneMinute, double FiveMinutes, double FifteenMinutes)
{
    public static MachineLoad Now()
    {
        var fields = File.ReadAllText("/proc/loadavg").Split(' ');
        double Field(int i) => double.Parse(fields[i], CultureInfo.InvariantCulture);
        return new MachineLoad(Field(0), Field(1), Field(2));
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{OneMinute:0.0} / {FiveMinutes:0.0} / {FifteenMinutes:0.0}");
}
