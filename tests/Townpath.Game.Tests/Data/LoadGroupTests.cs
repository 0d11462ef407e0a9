/*
 * Exercises the load methods of excelload, which fill its public table fields from packaged files
 * written through DataFixture. The tests cover which fields a group fills, what a failing sheet
 * leaves behind, which faults are logged and which sheet name a log line carries. xUnit builds a
 * new instance for each test case, so every case has its own folders, host and log, and Dispose
 * removes them. Where an error line is due, ExpectError is called before the step that logs it.
 */
using Townpath.Game.core.data;
using static Townpath.Game.Tests.Data.DataFixture;

namespace Townpath.Game.Tests.Data;

public class LoadGroupTests : IDisposable
{
    private readonly DataFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Finds the field by name through reflection, so a key has to be spelled exactly like a public
    /// field of excelload; otherwise GetField gives null and the call throws.
    /// </summary>
    private string[,] FieldOf(string key) => (string[,])typeof(excelload).GetField(key)!.GetValue(_f.Tables)!;

    /// <summary>Every sheet as a one-row table whose name cell is the sheet's name.</summary>
    private void WriteAllSheets()
    {
        // The sheet's own name ends up in cell [2, 1], below the key and caption rows, which
        // reveals a sheet loaded into the wrong field.
        foreach (var sheet in TableSheets.AllSheets) _f.WritePackaged(sheet, Row("id", "name"), Row("编号", "名称"), Row("1", sheet));
    }

    /// <summary>
    /// Each pair reads field=sheet. The pairs become a dictionary, so their order does not matter
    /// and a field may appear once per group.
    /// </summary>
    [Theory]
    [InlineData("initlevelpick", "gqb=关卡表 mrgqb=每日关卡表")]
    [InlineData("initnetlevelpick", "gqb=联机关卡表")]
    [InlineData("initpool", "sjkcb=事件卡池表 sjkb=事件卡表 sjxjb=事件星级表 wpb=物品表 djb=道具表")]
    [InlineData("initbook", "sjxjb=事件星级表 sjkb=事件卡表 wpb=物品表 djb=道具表")]
    [InlineData("initbag", "wpb=物品表 djb=道具表 zyb=资源表 sjkb=事件卡表")]
    [InlineData("initgqxx", "sjxjb=事件星级表 sjkb=事件卡表 wpb=物品表 djb=道具表 gqjlb=关卡奖励表 zyb=资源表")]
    [InlineData("initqd", "gnb=功能表 qdb=七天签到表 djb=道具表")]
    [InlineData("initcjrw", "yjb=邮件奖励表 cjb=成就表 rwb=任务表 sjxjb=事件星级表 sjkb=事件卡表 wpb=物品表 djb=道具表 zyb=资源表")]
    [InlineData("initjson", "mrgqb=每日关卡表 mbk=目标库 jzlxb=建筑类型表 rwmbb=人物目标表 wpb=物品表 rwk=人物库 gqb=关卡表 zyb=资源表 " +
                            "gqjlb=关卡奖励表 sjkb=事件卡表 sjxjb=事件星级表 sjkcb=事件卡池表 ljgqb=联机关卡表 ydb=引导剧情表 djb=道具表")]
    public void a_group_loads_its_sheets_into_their_fields_and_no_others(string group, string loads)
    {
        WriteAllSheets();
        var expected = loads.Split(' ').Select(p => p.Split('=')).ToDictionary(p => p[0], p => p[1]);

        typeof(excelload).GetMethod(group)!.Invoke(_f.Tables, null);

        // Walks all known keys, not just the expected ones, so a group that fills an extra field
        // fails. For example, initnetlevelpick puts 联机关卡表 into gqb and must leave ljgqb empty.
        foreach (var key in TableSheets.SheetOfKey.Keys)
        {
            var table = FieldOf(key);
            if (expected.TryGetValue(key, out var sheet)) Assert.Equal(sheet, table[2, 1]);
            else Assert.True(table.GetLength(0) == 0, $"{key} was loaded");
        }
    }

    [Fact]
    public void a_sheet_that_fails_keeps_its_previous_table_and_the_next_sheets_still_load()
    {
        var previous = Grid(Row("id", "name"), Row("编号", "名称"), Row("1", "旧"));
        _f.Tables.gqb = previous;
        // The entry "id" has no "@", which makes the read of this sheet fail while the file itself
        // is valid JSON.
        File.WriteAllText(_f.Folders.PackagedPath("关卡表"), "{\"dataArray\":[{\"varname\":[\"id\"]}]}");
        _f.WritePackaged("每日关卡表", Row("id", "name"), Row("编号", "名称"), Row("1", "新"));
        _f.Log.ExpectError("关卡表: not loaded");

        _f.Tables.initlevelpick();

        Assert.Same(previous, _f.Tables.gqb);
        Assert.Equal("新", _f.Tables.mrgqb[2, 1]);
        Assert.Single(_f.LinesWith("[error]", "关卡表", "not loaded", "no \"@\""));
    }

    [Fact]
    public void a_loaded_table_is_checked_and_its_faults_are_logged()
    {
        _f.WritePackaged("目标库", Row("id", "target_id", "target_weight"), Row("编号", "目标", "权重"), Row("1", "10", "10000"), Row("x", "11", "0"));

        Assert.NotNull(_f.Tables.ReadExcel1("目标库"));
        Assert.Single(_f.LinesWith("[warn]", "目标库", "target_npc", "missing column"));
        Assert.Single(_f.LinesWith("[warn]", "目标库", "line 3", "not an integer"));
    }

    [Fact]
    public void misses_after_the_online_group_name_the_online_sheet()
    {
        WriteAllSheets();
        _f.Tables.initnetlevelpick();
        // The sheets hold only id 1, so id 5 misses. gqb can hold either level sheet, and the log
        // line has to name the one loaded last.
        Assert.Equal("", _f.Tables.getformarray("gqb", 5, "name"));
        Assert.Single(_f.LinesWith("联机关卡表 (gqb)", "row 5"));
    }

    [Fact]
    public void ReadExcel1_without_a_loader_on_its_object_logs_and_gives_nothing()
    {
        // This object carries no jsontogame. The files are written all the same, so the absent
        // loader is the only reason for the null result.
        var other = _f.Host.CreateObject("别处").AddComponent<excelload>();
        WriteAllSheets();
        _f.Log.ExpectError("no jsontogame");
        Assert.Null(other.ReadExcel1("物品表"));
        Assert.Single(_f.LinesWith("[error]", "物品表", "no jsontogame"));
    }

    [Fact]
    public void the_walker_counter_is_1_from_the_first_frame()
    {
        // Starting from 7 shows that the frame sets the counter to 1 rather than adding to it,
        // which would give 8.
        _f.Tables.npcnumber = 7;
        _f.Host.Step(0.02f);
        Assert.Equal(1, _f.Tables.npcnumber);
    }
}
