using Doorman.Engine;
using Xunit;

namespace Doorman.Tests.Game;

/// <summary>
/// A copy may hand in another resident's reason for coming home: that line is its tell. In every language it
/// must read differently from every reason the resident it copies would give.
/// </summary>
public class FalseReasonTests
{
    private static string Plain(string phrase) => phrase.Trim().TrimEnd('.', '。', '!', '！').Trim().ToLowerInvariant();

    [Theory]
    [MemberData(nameof(ShippedContent.Folders), MemberType = typeof(ShippedContent))]
    public void A_borrowed_reason_never_reads_like_one_of_the_residents_own(string folder)
    {
        var localization = ShippedContent.Phrases();
        var clashes = new List<string>();
        foreach (var language in Localization.Languages)
        {
            localization.CurrentLanguage = language;
            foreach (var resident in ShippedContent.Residents(folder))
            {
                var t = resident.visitorTemplate;
                if (t is null) continue;
                var own = t.EntryReasons.Select(k => Plain(localization.Get(k))).ToHashSet(StringComparer.Ordinal);
                foreach (var key in t.FalseEntryReasons.Where(k => own.Contains(Plain(localization.Get(k)))))
                    clashes.Add($"{language}: {resident.AssetName} is given {key}, which reads like its own \"{localization.Get(key)}\"");
            }
        }
        Assert.True(clashes.Count == 0, string.Join("\n", clashes));
    }
}
