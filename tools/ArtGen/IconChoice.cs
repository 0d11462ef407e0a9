/*
 * Picks a pictogram name from words found in a display name, and otherwise walks a fixed list from
 * a given index. For keeps no state: the caller passes the index and may pass a set of names to
 * avoid, which is only read here. The same inputs therefore give the same answer.
 */
namespace Townpath.ArtGen;

/// <summary>Chooses a pictogram for a name by keyword, or a stable fallback by id.</summary>
internal static class IconChoice
{
    /// <summary>
    /// Order matters, since the first entry with a matching word wins. "面包" (bread) also contains
    /// the words for bowl and bag, so its entry must stay above both; likewise "气球" must come
    /// before "球".
    /// </summary>
    private static readonly (string Keys, string Picto)[] Keywords =
    [
        ("金币|铜币|币|钱|金", "coin"), ("体力|爱心|心", "heart"), ("面包", "bread"), ("花", "flower"),
        ("书", "books"), ("咖啡|杯|茶", "cup"), ("信|邮", "envelope"), ("药|治疗", "potion"), ("钥匙", "key"),
        ("伞", "umbrella"), ("气球", "balloon"), ("铃", "bell"), ("闪电|加速|疾|快", "bolt"), ("鞋|跑", "shoe"),
        ("沙漏|时间|减速|慢|延时", "hourglass"), ("磁铁|吸", "magnet"), ("票|券", "ticket"), ("地图|导航|路线", "map"),
        ("相机|拍照", "camera"), ("音乐|歌", "note"), ("手机|电话", "phone"), ("奖杯|冠军", "trophy"),
        ("盾|护|保", "shield"), ("火箭|发射", "rocket"), ("糖", "candy"), ("冰淇淋|冰", "icecream"),
        ("蛋糕|生日", "cake"), ("公交|巴士", "bus"), ("车", "car"), ("锤|修", "hammer"), ("灯|灵感", "bulb"),
        ("骰|随机|运气", "dice"), ("冠|王", "crown"), ("弹簧|弹", "spring"), ("球", "ball"), ("风筝", "kite"),
        ("帽", "hat"), ("太阳|晴|阳光", "sun"), ("云|阴", "cloud"), ("雨", "rain"), ("雪", "snow"),
        ("叶|秋", "leaf"), ("萝卜|菜", "carrot"), ("苹果|果", "apple"), ("鱼", "fish"), ("猫", "cat"),
        ("狗|宠物|爪", "paw"), ("鸟", "bird"), ("彩虹", "rainbow"), ("月|夜|梦", "moon"), ("蘑菇", "mushroom"),
        ("种子|芽|苗", "sprout"), ("礼", "gift"), ("宝箱|箱", "chest"), ("包|袋", "bag"), ("钟|闹钟", "clock"),
        ("锁", "lock"), ("星", "star"), ("医|病", "cross"), ("学|课", "book"), ("超市|购物", "cart"),
        ("电影|影", "film"), ("饭|餐|面|碗", "bowl"), ("树|公园", "tree"), ("喷泉|泉", "fountain"), ("房|家|屋", "house"),
    ];

    /// <summary>Varied order for ids without a matching name.</summary>
    public static readonly string[] Fallback =
    [
        "gift", "key", "umbrella", "balloon", "bell", "bolt", "shoe", "hourglass", "magnet", "ticket",
        "map", "camera", "note", "phone", "trophy", "shield", "rocket", "candy", "icecream", "cake",
        "car", "bus", "hammer", "potion", "bulb", "dice", "crown", "spring", "ball", "kite",
        "hat", "sun", "cloud", "rain", "snow", "leaf", "carrot", "apple", "fish", "paw",
        "cat", "bird", "rainbow", "moon", "mushroom", "sprout", "bread", "flower", "books", "cup",
    ];

    public static string For(string? name, int index, ISet<string>? avoid = null)
    {
        if (!string.IsNullOrEmpty(name))
        {
            foreach (var (keys, picto) in Keywords)
            {
                // Matches the word anywhere in the name, and where it stands there plays no part.
                // The avoid set is not consulted, so a fitting picture may repeat.
                if (keys.Split('|').Any(name.Contains))
                {
                    return picto;
                }
            }
        }

        for (var k = 0; k < Fallback.Length; k++)
        {
            // Starts at index and wraps around the list. Index 3 means "balloon"; if that is to be
            // avoided, the next free name is "bell". The index must not be negative.
            var pick = Fallback[(index + k) % Fallback.Length];
            if (avoid is null || !avoid.Contains(pick))
            {
                return pick;
            }
        }

        // Reached when the whole list is to be avoided; a repeat is then accepted, still chosen by
        // index.
        return Fallback[index % Fallback.Length];
    }
}
