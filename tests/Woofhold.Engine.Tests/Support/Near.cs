using System.Numerics;

namespace Woofhold.Engine.Tests.Support;

/// <summary>Assertions for vectors and rotations within a tolerance.</summary>
public static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        if (Vector3.Distance(expected, actual) > tolerance)
            Assert.Fail($"Expected {expected} but got {actual} (tolerance {tolerance}).");
    }

    /// <summary>Same rotation (q and -q are the same turn).</summary>
    public static void Equal(Quaternion expected, Quaternion actual, float degrees = 0.05f)
    {
        float angle = EulerMath.Angle(expected, actual);
        if (angle > degrees) Assert.Fail($"Expected rotation {expected} but got {actual}: {angle}° apart.");
    }
}
