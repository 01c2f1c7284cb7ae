/*
 * Checks the CSV and JSON files under data/cloud directly, without starting the program. The tests
 * find their files through Cloud, which is located once by walking up to the folder of
 * Questbook.slnx. CSV tests go through Rows, which decodes strictly, drops the header and splits
 * at commas; JSON tests parse the text from ReadText. ParseDate, IntegerList and CheckRecord then
 * turn cells and elements into values, or fail where one does not fit. The tests only read, so
 * their order does not matter. A change of column count, field order or file numbering must be
 * made in the data and here together.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Questbook.Tests.Data;

/// <summary>
/// The sample game data the embedded cloud serves. The pages parse these files without mercy
/// (a wrong column count or date stops a listing), so every file is checked in the exact layout
/// its readers expect.
/// </summary>
public sealed class SampleDataTests
{
    // The day the sample was cut: the home lists must still have running events then.
    private static readonly DateTime EndOfSampleDay = new(2026, 12, 27);

    /// <summary>
    /// Throws on malformed bytes instead of putting U+FFFD in their place, so a file with broken
    /// text fails here rather than passing with damaged names.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// Set once, when the class is first used. If the search throws, the type cannot initialise and
    /// all of its tests fail with that error.
    /// </summary>
    private static readonly string Cloud = FindCloudFolder();

    // Bonus names by SundayBuffType number; the Sunday table writes each bonus under its number.
    private static readonly IReadOnlyList<string> SundayBonusNames = Questbook.Info.SundayBuffType.Names;

    // Field names and kinds of each level of a boss record, in file order.
    private static readonly Dictionary<string, (string Field, string Kind)[]> BossRecord = new()
    {
        ["BossInfo"] = [("Name", "text"), ("VerList", "BossVer[]"), ("NoteList", "text[]")],
        ["BossVer"] = [("Ver", "int"), ("DiffList", "BossDetails[]"), ("NoteList", "text[]")],
        ["BossDetails"] =
        [
            ("PreQuestList", "text[]"), ("Diff", "text"), ("EnterLV", "int"), ("Meso", "text"), ("Mile", "int"),
            ("RespawnLimit", "int"), ("TimeLimit", "text"), ("EnterLimit", "text"), ("DropList", "text[]"),
            ("StageList", "BossStage[]"), ("NoteList", "text[]"),
        ],
        ["BossStage"] = [("MapReq", "text"), ("PartList", "BossPart[]"), ("NoteList", "text[]")],
        ["BossPart"] =
        [
            ("PartName", "text"), ("LV", "int"), ("HP", "text"), ("PDef", "text"), ("MDef", "text"), ("A2", "text"),
            ("NoteList", "text[]"),
        ],
    };

    /// <summary>
    /// Compared as a sequence, so the document must hold these names in this order, with nothing
    /// added or left out.
    /// </summary>
    private static readonly string[] VersionFields =
    [
        "AppVersion", "AndroidVersion", "IosVersion", "CsvAppleVersion", "CsvBeautyVersion", "CsvPetVersion",
        "EventVersion", "SundayVersion", "BossInfoVersion", "BossCount", "EquipVersion",
    ];

    /// <summary>
    /// Each number serves twice: as a file name, such as 20.csv, and as the value info[0] must have
    /// in the rows of that file. There is a gap from 16 to 19, and a file in that gap would fail
    /// the folder comparison.
    /// </summary>
    private static readonly int[] EquipFileNumbers = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 20, 21, 22, 23];

    // Parts of calculator D's menu whose lines are chosen by job type (every job type needs items).
    private static readonly int[] JobTypeParts = [1, 3, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 22, 23];

    /// <summary>
    /// The column count and first year differ by file, so they come with the inline data. Dates in
    /// yyyy-MM-dd form let the year be taken as plain text, the same way the selectors do it.
    /// </summary>
    [Theory]
    [InlineData("Sunday.csv", 5, 2020)]
    [InlineData("Apple.csv", 5, 2019)]
    [InlineData("Beauty.csv", 6, 2019)]
    [InlineData("Pet.csv", 5, 2019)]
    public void HistoryTableRecordsAreDatedOldestFirstAndCoverTheSelectorYears(string file, int columns, int firstYear)
    {
        var rows = EventRows(file);
        var previous = DateTime.MinValue;
        foreach (var row in rows)
        {
            // Cells have no quoting, so a comma typed inside a cell shows up here as one column
            // too many.
            Assert.True(row.Length == columns, $"{file}: {string.Join(",", row)}");
            var date = ParseDate(row[0], "yyyy-MM-dd", file);
            // Equal dates pass, so several records may share a day. Starting from
            // DateTime.MinValue lets the first row through.
            Assert.True(date >= previous, $"{file}: {row[0]} is older than the line before it");
            previous = date;
        }

        // The year selectors offer firstYear to 2023 and compare the text before the first "-".
        var years = rows.Select(r => r[0].Split('-')[0]).ToHashSet();
        // One year without a record is enough to fail: for Apple.csv the loop looks for 2019,
        // 2020, 2021, 2022 and 2023. Later years may be present but are not required.
        for (var year = firstYear; year <= 2023; year++)
            Assert.Contains(year.ToString(CultureInfo.InvariantCulture), years);
    }

    /// <summary>
    /// A name cell holds names joined by "." and its rate cell holds percentages joined by "&amp;".
    /// With names "A.B" and rates "10%&amp;2.5%" there are two of each, which passes. A rateColumn
    /// of -1 means the list has no rates, and int.MaxValue means no upper limit on names.
    /// </summary>
    [Theory]
    [InlineData("Apple.csv", 1, 1, int.MaxValue, 2)]
    [InlineData("Apple.csv", 3, 0, int.MaxValue, 4)]
    [InlineData("Beauty.csv", 1, 3, 3, -1)]
    [InlineData("Beauty.csv", 2, 3, int.MaxValue, -1)]
    [InlineData("Beauty.csv", 3, 3, int.MaxValue, -1)]
    [InlineData("Beauty.csv", 4, 3, int.MaxValue, -1)]
    [InlineData("Pet.csv", 2, 1, int.MaxValue, 3)]
    public void NameListsHoldTheirNamesAndRates(string file, int nameColumn, int minNames, int maxNames, int rateColumn)
    {
        foreach (var row in EventRows(file))
        {
            // An empty cell is handled apart because "".Split('.') gives one empty string, which
            // would count as one name and break the minimum of 0 used for column 3 of Apple.csv.
            var names = row[nameColumn].Length == 0 ? [] : row[nameColumn].Split('.');
            Assert.True(names.Length >= minNames && names.Length <= maxNames, $"{file}: {row[nameColumn]}");
            // Catches a doubled, leading or trailing dot, such as "A..B", which the count alone
            // would accept as three names.
            Assert.DoesNotContain("", names);
            if (rateColumn < 0) continue;

            var rateText = row[rateColumn];
            // A list without names must have no rates either. The reverse is allowed: names with
            // an empty rate cell skip the checks below.
            if (names.Length == 0) Assert.Equal("", rateText);
            if (rateText.Length == 0) continue;
            var rates = rateText.Split('&');
            // More rates than names pass; fewer would leave a name without a rate at its position.
            Assert.True(rates.Length >= names.Length, $"{file}: fewer rates than names in {row[0]}");
            // The text before "%" may hold only digits and a decimal point, so "2.5%" passes while
            // "-1%", "1 %" and a bare "%" fail.
            foreach (var rate in rates)
                Assert.True(rate.EndsWith('%') && decimal.TryParse(rate[..^1], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out _),
                    $"{file}: rate {rate}");
        }
    }

    [Theory]
    [InlineData("Latest.csv", 5)]
    [InlineData("Beauty.csv", 5)]
    [InlineData("Pet.csv", 4)]
    public void LinksAreAbsoluteHttpsAddresses(string file, int column)
    {
        foreach (var row in EventRows(file))
        {
            // The && keeps link from being read when parsing fails, and a failed assertion ends
            // the test before the host check below.
            Assert.True(Uri.TryCreate(row[column], UriKind.Absolute, out var link) && link.Scheme == Uri.UriSchemeHttps,
                $"{file}: {row[column]}");
            // Neutral placeholders, named by purpose: no product, game or site of anyone else.
            Assert.Equal("example.com", link.Host);
            Assert.DoesNotContain("maple", link.AbsolutePath, StringComparison.OrdinalIgnoreCase);
        }
    }

    /// <summary>
    /// Sorts the events into ended, cash (kind below 200) and version (kind above 200), then
    /// requires at least one of each. An event of kind exactly 200 that has not ended is counted in
    /// none of them.
    /// </summary>
    [Fact]
    public void LatestEventsParseAndBothHomeListsHaveRunningEvents()
    {
        var runningCash = 0;
        var runningVersion = 0;
        var ended = 0;
        foreach (var row in EventRows("Latest.csv"))
        {
            Assert.True(row.Length == 6, string.Join(",", row));
            Assert.NotEqual("", row[0]);
            // NumberStyles.None takes digits only, so a sign or a space in the kind cell throws.
            var kind = int.Parse(row[2], NumberStyles.None, CultureInfo.InvariantCulture);
            var start = ParseDate(row[3], "yyyy-MM-dd", "Latest.csv");
            var end = ParseDate(row[4], "yyyy-MM-dd HH:mm", "Latest.csv");
            Assert.True(start <= end, $"Latest.csv: {row[0]} ends before it starts");
            // Only the end time is compared with the sample day, which starts at midnight: an end
            // of 2026-12-26 23:59 counts as ended, while 2026-12-27 00:00 does not.
            if (end < EndOfSampleDay) ended++;
            else if (kind < 200) runningCash++;
            else if (kind > 200) runningVersion++;
        }

        Assert.True(runningCash > 0, "no cash event runs through the sample day");
        Assert.True(runningVersion > 0, "no version event runs through the sample day");
        Assert.True(ended > 0, "no past event to leave out of the lists");
    }

    /// <summary>
    /// Columns 1 to 3 hold bonus names and column 4 their three numbers joined by dots. With
    /// "5.2.0", column 1 must equal SundayBonusNames[5], column 2 SundayBonusNames[2] and column 3
    /// SundayBonusNames[0].
    /// </summary>
    [Fact]
    public void SundaysAreConsecutiveAndTheirBonusesMatchTheirNumbers()
    {
        var rows = EventRows("Sunday.csv");
        DateTime? previous = null;
        foreach (var row in rows)
        {
            var date = ParseDate(row[0], "yyyy-MM-dd", "Sunday.csv");
            Assert.Equal(DayOfWeek.Sunday, date.DayOfWeek);
            // The first row has nothing before it and is skipped. After that a missing, repeated
            // or misplaced week fails, since the step must be exactly seven days.
            if (previous is { } before) Assert.Equal(before.AddDays(7), date);
            previous = date;

            var numbers = row[4].Split('.').Select(n => int.Parse(n, NumberStyles.None, CultureInfo.InvariantCulture)).ToArray();
            Assert.Equal(3, numbers.Length);
            // Only the first bonus must be other than type 0; the second and third may be 0, as
            // long as their text is the name at index 0.
            Assert.NotEqual(0, numbers[0]);
            // The range test comes first so that a number past the end of the names fails with the
            // message instead of an index exception.
            for (var k = 0; k < 3; k++)
                Assert.True(numbers[k] < SundayBonusNames.Count && row[k + 1] == SundayBonusNames[numbers[k]],
                    $"Sunday.csv {row[0]}: bonus {k + 1} \"{row[k + 1]}\" is not type {numbers[k]}");
        }

        Assert.True(previous >= new DateTime(2026, 12, 20), "the newest Sunday is too old");
    }

    /// <summary>
    /// Ties three things together: the field list, the boss count and the files in the BossInfo
    /// folder. Adding a boss means adding its numbered file, raising BossCount and changing the 28
    /// below.
    /// </summary>
    [Fact]
    public void VersionDocumentCountsTheBossFilesAndNamesTheInstalledVersion()
    {
        using var document = JsonDocument.Parse(ReadText(Path.Combine(Cloud, "documents", "Information", "DataVersionV3.json")));
        var fields = document.RootElement.EnumerateObject().ToArray();
        Assert.Equal(VersionFields, fields.Select(f => f.Name));
        foreach (var field in fields)
        {
            var isText = field.Name is "AndroidVersion" or "IosVersion";
            Assert.Equal(isText ? JsonValueKind.String : JsonValueKind.Number, field.Value.ValueKind);
            if (isText) Assert.Equal("0.8.1", field.Value.GetString());
            else Assert.True(field.Value.TryGetInt32(out _), field.Name);
        }

        Assert.NotEqual(0, document.RootElement.GetProperty("EquipVersion").GetInt32());
        var bossCount = document.RootElement.GetProperty("BossCount").GetInt32();
        Assert.Equal(28, bossCount); // the boss list opens boss numbers 1 to 28
        // Directory.GetFiles promises no order, so both sides are sorted the same way. Ordinal
        // order puts 10.json before 2.json, which does no harm because the two lists agree on it.
        // A missing number or a stray file fails.
        var expected = Enumerable.Range(1, bossCount).Select(n => $"{n}.json").Order(StringComparer.Ordinal);
        var present = Directory.GetFiles(Path.Combine(Cloud, "storage", "BossInfo")).Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(expected, present);
    }

    [Fact]
    public void BossFilesHoldTheNestedRecord()
    {
        var names = new HashSet<string>();
        foreach (var path in Directory.GetFiles(Path.Combine(Cloud, "storage", "BossInfo")))
        {
            using var document = JsonDocument.Parse(ReadText(path));
            CheckRecord(document.RootElement, "BossInfo", Path.GetFileName(path));
            // CheckRecord has already shown that Name is non-empty text, so GetString cannot give
            // null here. Add returns false for a name that an earlier file used.
            Assert.True(names.Add(document.RootElement.GetProperty("Name").GetString()!), $"{path}: boss listed twice");
        }
    }

    /// <summary>
    /// First checks each row by itself and collects its info list by part number, then looks across
    /// the collected rows for gaps in the choice of items. The second half needs the first to have
    /// read the files completely.
    /// </summary>
    [Fact]
    public void EquipmentTablesAreTheNineteenPartFilesWithReadableRows()
    {
        var folder = Path.Combine(Cloud, "storage", "Equip");
        Assert.Equal(EquipFileNumbers.Select(n => $"{n}.csv").Order(StringComparer.Ordinal),
            Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));

        var lines = new Dictionary<int, List<int[]>>();
        foreach (var number in EquipFileNumbers)
        {
            var rows = Rows(Path.Combine(folder, $"{number}.csv"));
            Assert.InRange(rows.Length, 1, 99); // the calculator's grid holds 99 items a part
            lines[number] = [];
            foreach (var row in rows)
            {
                var where = $"Equip/{number}.csv {row[0]}";
                Assert.True(row.Length >= 5 && row[0].Length > 0, where);
                var info = IntegerList(row[1], where);
                var basic = IntegerList(row[4], where);
                // Checked before the lines below index into info: they read up to info[8], which
                // needs at least nine entries.
                Assert.True(info.Length is >= 9 and <= 20 && basic.Length is >= 7 and <= 20, where);
                Assert.True(info[0] == number, $"{where}: part {info[0]} in file {number}");
                Assert.True(info[3] > 0 && info[7] is 0 or 1 && info[8] >= 0, where);
                // info[1] has two meanings: in part 4 it is a weapon kind from 1 to 37, in the
                // other parts a job type from 0 to 5, where 0 fits all job types.
                Assert.True(number == 4 ? info[1] is >= 1 and <= 37 : info[1] is >= 0 and <= 5, where);
                lines[number].Add(info);
            }
        }

        // Every job finds items: each weapon kind, each job type in the job-type parts, the shield and katara jobs.
        for (var kind = 1; kind <= 37; kind++)
            Assert.Contains(lines[4], info => info[1] == kind);
        // A row counts for a job type when it is open to all (info[1] is 0) or belongs to that
        // type with info[2] at 0. For job type 3, a row with info[1] = 3 and info[2] = 0 is
        // enough; one with a non-zero info[2] is not counted, as it is narrower than the whole
        // type.
        foreach (var part in JobTypeParts)
            for (var jobType = 1; jobType <= 5; jobType++)
                Assert.True(lines[part].Any(info => info[1] == 0 || (info[1] == jobType && info[2] == 0)), $"part {part}, job type {jobType}");
        foreach (var jobType in new[] { 1, 2, 4 })
            Assert.Contains(lines[20], info => info[1] == 0 || (info[1] == jobType && info[2] == 0));
        Assert.Contains(lines[21], info => info[1] is 0 or 4 && info[2] is 0 or 112);
    }

    /// <summary>
    /// Checks one object against its BossRecord entry and calls itself for nested arrays, going
    /// from BossInfo through BossVer, BossDetails and BossStage down to BossPart. The file name is
    /// passed on unchanged, so a failed value reads like "3.json BossStage.MapReq".
    /// </summary>
    private static void CheckRecord(JsonElement element, string record, string where)
    {
        Assert.Equal(JsonValueKind.Object, element.ValueKind);
        var schema = BossRecord[record];
        // Compares names in file order, so a renamed, extra, missing or moved field fails before
        // GetProperty is called for it.
        Assert.Equal(schema.Select(s => s.Field), element.EnumerateObject().Select(p => p.Name));
        foreach (var (field, kind) in schema)
        {
            var value = element.GetProperty(field);
            var at = $"{where} {record}.{field}";
            switch (kind)
            {
                case "text":
                    Assert.True(value.ValueKind == JsonValueKind.String && value.GetString()!.Length > 0, at);
                    break;
                case "int":
                    Assert.True(value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out _), at);
                    break;
                // A plain text list may be empty, but an entry in it may not.
                case "text[]":
                    Assert.True(value.ValueKind == JsonValueKind.Array, at);
                    Assert.All(value.EnumerateArray(), item => Assert.True(item.ValueKind == JsonValueKind.String && item.GetString()!.Length > 0, at));
                    break;
                default:
                    // Nested records: the sample gives every level something to show.
                    Assert.True(value.ValueKind == JsonValueKind.Array && value.GetArrayLength() > 0, at);
                    // Cutting the last two characters turns "BossVer[]" into the key "BossVer". A
                    // new kind without its own case therefore has to end in "[]" and have an entry
                    // in BossRecord, or the lookup throws.
                    foreach (var item in value.EnumerateArray()) CheckRecord(item, kind[..^2], where);
                    break;
            }
        }
    }

    private static string[][] EventRows(string file) => Rows(Path.Combine(Cloud, "storage", "EventDataV3", file));

    /// <summary>The data lines of a table, split at ","; the header line must be there and is left out.</summary>
    private static string[][] Rows(string path)
    {
        var lines = ReadText(path).ReplaceLineEndings("\n").Split('\n');
        // A final line break leaves one empty string after the split, and only that one is
        // removed. "h\r\na,b\r\n" becomes "h" and "a,b", while a second blank line at the end, or
        // one in the middle, fails below.
        if (lines[^1].Length == 0) lines = lines[..^1];
        Assert.True(lines.Length > 1, $"{path}: no data line");
        Assert.DoesNotContain("", lines);
        return lines.Skip(1).Select(l => l.Split(',')).ToArray();
    }

    private static string ReadText(string path) => StrictUtf8.GetString(File.ReadAllBytes(path));

    /// <summary>
    /// The text must match the format exactly: "2026-1-5" is refused for yyyy-MM-dd, as is a date
    /// with a space around it. The invariant culture keeps the result the same on machines with
    /// other regional settings.
    /// </summary>
    private static DateTime ParseDate(string text, string format, string where)
    {
        Assert.True(DateTime.TryParseExact(text, format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date),
            $"{where}: \"{text}\" is not {format}");
        return date;
    }

    /// <summary>
    /// Reads "4.-1.0" as 4, -1, 0. An empty cell or a doubled dot gives an empty element, which
    /// throws with the row named in the message.
    /// </summary>
    private static int[] IntegerList(string text, string where) =>
        text.Split('.').Select(e => int.TryParse(e, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw new FormatException($"{where}: \"{e}\" is not an integer")).ToArray();

    /// <summary>
    /// Starts at the folder the tests run from and climbs until it meets the solution file, so the
    /// data is read from the source tree and not from a copy in the build output.
    /// </summary>
    private static string FindCloudFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Questbook.slnx")))
                return Path.Combine(folder.FullName, "data", "cloud");
        throw new DirectoryNotFoundException($"no Questbook.slnx above {AppContext.BaseDirectory}");
    }
}
