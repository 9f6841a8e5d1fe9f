namespace CorlaModule.Sprocklet;

/// <summary>Marks code that must stay in the build although only the start-up wiring refers to it.</summary>
[AttributeUsage(AttributeTargets.All, Inherited = false)]
public class PreserveAttribute : Attribute;
