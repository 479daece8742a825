namespace Woofhold.Engine;

/// <summary>Failures the local services can be told to produce, so every failure path can be tried.</summary>
[Flags]
public enum ServiceFailures
{
    None = 0,
    ConsentUpdate = 1 << 0,
    ConsentFormLoad = 1 << 1,
    ConsentFormShow = 1 << 2,
    RemoteDependencies = 1 << 3,
    RemoteActivation = 1 << 4,
    ReviewRequest = 1 << 5,
    ReviewLaunch = 1 << 6,
}
