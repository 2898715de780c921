/*
 * Checks how Localization.Load builds each language's table from one base file and the files in a
 * folder of the same name. The test writes a small set of files to a temporary directory, loads
 * it, then adds faulty files and checks that the error names the right one.
 */
using Doorman.Engine;
using Xunit;

namespace Doorman.Tests.Engine;

public class LocalizationFolderTests
{
    [Fact]
    public void Phrase_files_in_a_languages_folder_add_to_its_table_and_a_key_may_not_be_given_twice()
    {
        var dir = Directory.CreateTempSubdirectory("doorman-lang-");
        try
        {
            foreach (var language in Localization.Languages)
            {
                // With two dollar signs only double braces are filled in, so the single braces
                // stay as JSON.
                File.WriteAllText(Path.Combine(dir.FullName, language + ".json"), $$"""{ "Title": "{{language}}" }""");
                Directory.CreateDirectory(Path.Combine(dir.FullName, language));
                File.WriteAllText(Path.Combine(dir.FullName, language, "residents.json"), $$"""{ "Sharon_Job": "job {{language}}" }""");
            }
            var loc = Localization.Load(dir.FullName);
            loc.CurrentLanguage = "Korean";
            Assert.Equal("Korean", loc.Get("Title"));
            Assert.Equal("job Korean", loc.Get("Sharon_Job"));

            // Title is already in Spanish.json, so the clash is between two files of one language.
            // It is found although no one selects Spanish.
            File.WriteAllText(Path.Combine(dir.FullName, "Spanish", "zz.json"), """{ "Title": "again" }""");
            var e = Assert.Throws<ContentException>(() => Localization.Load(dir.FullName));
            Assert.Contains("zz.json", e.Message);
            Assert.Contains("Title", e.Message);

            // With faults in two languages, the one in the language that comes first is reported, on every load.
            var first = Localization.Languages[0];
            // The duplicate from above is in Spanish, so the order check would prove nothing if
            // Spanish came first.
            Assert.NotEqual("Spanish", first);
            File.WriteAllText(Path.Combine(dir.FullName, first, "broken.json"), "{ not json");
            for (var i = 0; i < 5; i++)
                Assert.Contains(Path.Combine(first, "broken.json"), Assert.Throws<ContentException>(() => Localization.Load(dir.FullName)).Message);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
