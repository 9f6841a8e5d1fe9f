/*
 * Turns failed argument checks into assertions that name the class, the operation and the
 * argument. The compiler fills in the last two at the call site, so callers normally pass just the
 * value.
 */
using System.Runtime.CompilerServices;
using CorlaPlatform.Diagnostics;

namespace Quorvel;

/// <summary>Reports a bad argument of one class's operations as an assertion; the operation goes on.</summary>
internal readonly struct ArgumentChecks(string className)
{
    /// <summary>
    /// In Alarm, NotEmpty(key, operation: nameof(Register)) with an empty key reports
    /// "Alarm.Register key instance is null or empty". A helper that checks for another method must
    /// pass the operation, or its own name is reported.
    /// </summary>
    public void NotEmpty(
        string? value,
        [CallerArgumentExpression(nameof(value))] string argument = "",
        [CallerMemberName] string operation = "") =>
        Require(!string.IsNullOrEmpty(value), operation, argument, "null or empty");

    public void NotNull(
        object? value,
        [CallerArgumentExpression(nameof(value))] string argument = "",
        [CallerMemberName] string operation = "") =>
        Require(value is not null, operation, argument, "null");

    public void AtLeast(
        int minimum,
        int value,
        [CallerArgumentExpression(nameof(value))] string argument = "",
        [CallerMemberName] string operation = "") =>
        Require(value >= minimum, operation, argument, "less than 0");

    void Require(bool holds, string operation, string argument, string complaint)
    {
        if (!holds)
            Debugger.Assert(false, $"{className}.{operation} {argument} instance is {complaint}");
    }
}
