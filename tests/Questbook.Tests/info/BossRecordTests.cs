/*
 * Checks how a boss file becomes a record: each case writes JSON as file 1, reads it with
 * BossFiles.TryRead and compares the record, serialized again, with an expected text. Missing keys
 * and nulls must come back as empty values, while broken JSON or a wrong type must give null
 * instead of an exception. The scene is started for its local data folder, where the files are
 * written and deleted.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using Questbook.Info;

namespace Questbook.Tests.Info;

[Collection(StaticState.Name)]
public sealed class BossRecordTests : IDisposable
{
    private readonly InfoScene t = new();

    public void Dispose() => t.Dispose();

    private static readonly JsonSerializerOptions DumpOptions = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Texts are empty and lists have no elements, but none is null, so readers of a record can
    /// loop without a check.
    /// </summary>
    private const string Empty = """{"Name":"","VerList":[],"NoteList":[]}""";

    /// <summary>
    /// Also built into the "nulls below" case. The keys must stand in the order in which the
    /// serializer writes them.
    /// </summary>
    private const string EmptyDiff =
        """{"PreQuestList":[],"Diff":"","EnterLV":0,"Meso":"","Mile":0,"RespawnLimit":0,"TimeLimit":"","EnterLimit":"","DropList":[],"StageList":[],"NoteList":[]}""";

    /// <summary>
    /// Case label, file content and expected record; a null as the third value means that TryRead
    /// must return null. Wrong types are not converted: "250" in quotes and 250.5 both fail the
    /// whole file.
    /// </summary>
    public static TheoryData<string, string, string?> Files() => new()
    {
        {
            "full file",
            """
            { "Name": "測試王", "VerList": [ { "Ver": 250, "DiffList": [ { "PreQuestList": ["任務甲"], "Diff": "困難", "EnterLV": 190,
              "Meso": "約 1億", "Mile": 30, "RespawnLimit": -1, "TimeLimit": "30分鐘", "EnterLimit": "每週1次", "DropList": ["寶石"],
              "StageList": [ { "MapReq": "無", "PartList": [ { "PartName": "本體", "LV": 200, "HP": "100億", "PDef": "300%",
              "MDef": "300%", "A2": "50", "NoteList": ["部位備註"] } ], "NoteList": ["階段備註甲"] } ], "NoteList": ["難度備註甲"] } ],
              "NoteList": ["版本備註"] } ], "NoteList": ["首領備註"] }
            """,
            """{"Name":"測試王","VerList":[{"Ver":250,"DiffList":[{"PreQuestList":["任務甲"],"Diff":"困難","EnterLV":190,"Meso":"約 1億","Mile":30,"RespawnLimit":-1,"TimeLimit":"30分鐘","EnterLimit":"每週1次","DropList":["寶石"],"StageList":[{"MapReq":"無","PartList":[{"PartName":"本體","LV":200,"HP":"100億","PDef":"300%","MDef":"300%","A2":"50","NoteList":["部位備註"]}],"NoteList":["階段備註甲"]}],"NoteList":["難度備註甲"]}],"NoteList":["版本備註"]}],"NoteList":["首領備註"]}"""
        },
        { "absent keys", "{}", Empty },
        { "a key in another letter case is not read", """{ "name": "x", "verlist": [ { "Ver": 1 } ] }""", Empty },
        { "nulls at the top", """{ "Name": null, "VerList": null, "NoteList": null }""", Empty },
        {
            "nulls below",
            """{ "VerList": [ { "Ver": null, "DiffList": [ { "PreQuestList": null, "Diff": null, "EnterLV": null, "Meso": null, "Mile": null, "RespawnLimit": null, "TimeLimit": null, "EnterLimit": null, "DropList": null, "StageList": null, "NoteList": null } ], "NoteList": null } ] }""",
            """{"Name":"","VerList":[{"Ver":0,"DiffList":[""" + EmptyDiff + """],"NoteList":[]}],"NoteList":[]}"""
        },
        {
            "null list elements are dropped",
            """{ "Name": "甲", "VerList": [ null, { "Ver": 1, "DiffList": [ null, { "StageList": [ null, { "MapReq": "圖", "PartList": [ null, { "LV": 3, "PartName": null } ], "NoteList": [null] } ] } ] } ], "NoteList": ["a", null, "b"] }""",
            """{"Name":"甲","VerList":[{"Ver":1,"DiffList":[{"PreQuestList":[],"Diff":"","EnterLV":0,"Meso":"","Mile":0,"RespawnLimit":0,"TimeLimit":"","EnterLimit":"","DropList":[],"StageList":[{"MapReq":"圖","PartList":[{"PartName":"","LV":3,"HP":"","PDef":"","MDef":"","A2":"","NoteList":[]}],"NoteList":[]}],"NoteList":[]}],"NoteList":[]}],"NoteList":["a","b"]}"""
        },
        { "bad JSON", """{ "Name": "甲", "VerList": [ """, null },
        { "not JSON at all", "boss", null },
        { "a text where a number belongs", """{ "Name": "甲", "VerList": [ { "Ver": "250" } ] }""", null },
        { "a fraction where a whole number belongs", """{ "VerList": [ { "Ver": 250.5 } ] }""", null },
        { "a number where a text belongs", """{ "Name": 5 }""", null },
        { "a list where a record belongs", """[ { "Name": "甲" } ]""", null },
        { "a JSON null for the whole record", "null", null },
        { "an empty file", "", null },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Boss_files_read_with_empty_values_for_what_is_missing_and_fail_softly(string name, string json, string? expected)
    {
        // The label only tells the cases apart in the test report; the discard marks it as used.
        _ = name;
        // Does not create the folder, so it relies on the scene's start-up having done so.
        File.WriteAllText(BossFiles.PathOf(1), json);
        var boss = BossFiles.TryRead(1);
        // Comparing the whole text also catches a key that is lost, added or moved.
        Assert.Equal(expected, boss is null ? null : JsonSerializer.Serialize(boss, DumpOptions));
    }

    [Fact]
    public void A_missing_file_and_number_zero_read_nothing_and_a_record_in_memory_is_empty()
    {
        // Start-up provides file 2, so it has to be deleted to test a missing one.
        File.Delete(BossFiles.PathOf(2));
        Assert.Null(BossFiles.TryRead(2));
        Assert.Null(BossFiles.TryRead(0));
        Assert.Equal(Empty, JsonSerializer.Serialize(new BossInfo(), DumpOptions));
        // New objects must have the same empty values as a record read from a file without keys.
        Assert.Equal(EmptyDiff, JsonSerializer.Serialize(new BossDetails(), DumpOptions));
        // The number is the file name, without padding: 12 gives 12.json.
        Assert.Equal(Path.Combine(t.App.LocalFile, "BossInfo", "12.json"), BossFiles.PathOf(12));
    }
}
