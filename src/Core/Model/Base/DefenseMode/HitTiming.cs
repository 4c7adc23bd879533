namespace Vantrel.Model.Base.DefenseMode;

/// <summary>The moments at which an attack or skill lands, as shares of its duration.</summary>
internal static class HitTiming
{
    public static float[] List(float first, float second, float third) =>
        third > 0 ? [first, second, third]
        : second > 0 ? [first, second]
        : [first];
}
