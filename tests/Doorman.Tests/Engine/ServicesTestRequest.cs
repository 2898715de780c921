namespace Doorman.Tests.Engine;

/// <summary>One request as <see cref="ServicesTestServer"/> received it.</summary>
public sealed record ServicesTestRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body);
