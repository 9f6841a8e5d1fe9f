namespace Quorvel;

/// <summary>The implementation for a platform without a plug-in: every answer is the default.</summary>
public sealed class DummyExt : NativeInterfaceBase;
