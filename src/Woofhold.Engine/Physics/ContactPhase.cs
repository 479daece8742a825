namespace Woofhold.Engine;

/// <summary>Which notification a contact sends this step.</summary>
internal enum ContactPhase : byte { Enter, Stay, Exit }
