/*
 * Keeps line and reason apart so Include can rewrap nested errors.
 */
namespace Salon.Engine.Hosting;

public sealed class ScriptException(int line, string reason) : Exception($"script line {line}: {reason}")
{
    public int Line { get; } = line;

    public string Reason { get; } = reason;
}
