using Xunit;

// The engine and the game keep process-wide state (Engine.Current, the game's static data):
// tests run one at a time, each from a fresh engine.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
