namespace Vexa.Fuzz;

/// <summary>One decoder under the fuzzer: what it reads, how to set it up once, and valid inputs to start from.</summary>
/// <param name="Start">Sets the decoder up and returns the call made for every input; anything it throws is a finding.</param>
internal sealed record Target(string Name, string What, Func<Action<byte[]>> Start, Func<IEnumerable<byte[]>> Seeds);
