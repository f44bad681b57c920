namespace TitanEscape.Session;

/// <summary>The twelve prison missions as the mission set-up knows them. The statements are shown exactly as stored.</summary>
public static class MissionTable
{
    public static IReadOnlyList<MissionSetup> Rows { get; } =
    [
        new(1, true, false, false, 130, "大门是开着的，走出监狱，击倒警察，拿到逃跑的钥匙"),
        new(2, false, true, false, 100, "你得赶紧逃走！去击倒五个警察，找到逃离监狱的钥匙"),
        new(3, true, false, false, 200, "在这个层次上，你希望一个想法一个接一个地击倒他们。击倒八名警察来安排逃跑。"),
        new(3, false, true, false, 250, "增援部队回来了，他们知道你在这里，所以要保护好，及时找到剩下的11名警察"),
        new(4, true, false, true, 300, "自由终于临近了！现在快击倒剩下的七名警察，找到了大门的钥匙&amp;从这个监狱里出来！！！"),
        new(3, false, true, false, 250, "增援部队正在返回，他们认识到你在这里，因此要保持安全，及时找到剩下的11名警察。"),
        new(3, true, false, true, 200, "在这个层次上，你希望得到一个灵感，一个接一个地击倒他们。击倒八名警察，为你的逃跑做准备。"),
        new(4, false, true, true, 300, "你的自由就要到了！现在快击倒剩下的七名警察，从这个监狱里出来！！！"),
        new(1, true, false, false, 130, "监狱的大门是开着的，走出监狱，击倒警察，找到逃跑的钥匙"),
        new(2, false, true, false, 100, "你没有足够的时间！去击倒五个警察，拿到逃狱的钥匙"),
        new(15, true, false, false, 250, "一波巨大的僵尸和外星人包围了小镇，方便池英雄！！"),
        new(15, false, true, false, 250, "一波巨大的僵尸和外星人包围了小镇，方便池英雄！！ "),
    ];

    /// <summary>The row of mission <paramref name="index"/>, or null outside the table.</summary>
    public static MissionSetup? Of(int index) => index >= 0 && index < Rows.Count ? Rows[index] : null;
}
