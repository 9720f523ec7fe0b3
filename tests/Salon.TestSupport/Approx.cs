using System.Numerics;
using Xunit;

namespace Salon.TestSupport;

/// <summary>Assertions on positions and values that arithmetic brings close, not exact.</summary>
public static class Approx
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>Names what is checked in the failure: "<paramref name="what"/> is at ..., not ...".</summary>
    public static void Near(Vector3 expected, Vector3 actual, string what) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{what} is at {actual}, not {expected}");

    public static void Near(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(expected - actual) < tolerance, $"expected {expected}, got {actual}");
}
