/*
 * Checks that NewsWindow lists the notices of the chosen tab and switches off tabs that have none,
 * from notices put into the master table before Init.
 */
namespace Torvanel.Game.Tests;

public sealed class NewsWindowTests : LocalDataTest
{
    [Theory]
    [InlineData(0, 3, "0 1 3")]
    [InlineData(1, 2, "0 1 3")]
    [InlineData(3, 1, "0 1 3")]
    [InlineData(2, 0, "0 1 3")]
    [InlineData(5, 0, "")]
    [InlineData(-1, 0, "")]
    public void A_tab_lists_its_notices_and_every_tab_without_any_goes_off(int type, int rows, string livelyTabs)
    {
        MasterDataManager.mdr1071.SetMaster(new() { noticeNew = [Notice(1, 1), Notice(2, 1), Notice(3, 3)] });
        var news = NewsWindowLayout.Build();

        news.Init(type);

        Assert.Equal(rows, news.list.Content.ChildCount);
        // Tab 0 lists all three notices. A type outside the tabs, such as 5 or -1, lists nothing
        // and leaves no tab on.
        Assert.Equal(livelyTabs, string.Join(' ', news.tabs.Index().Where(tab => tab.Item.Interactable).Select(tab => tab.Index)));
    }

    private static MasterDataParams_NoticeNew Notice(int id, int tab) =>
        new() { notice_id = id, tab = tab, title = $"お知らせ{id}", notice_start_date = "2030-01-01 12:00:00" };
}
