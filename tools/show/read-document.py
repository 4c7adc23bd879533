#!/usr/bin/env python3
"""Prints, from a server's database, what the debug tools change in one player's document."""
import collections, gzip, json, sqlite3, sys

database_path, nickname = sys.argv[1], sys.argv[2]
database = sqlite3.connect(f"file:{database_path}?mode=ro", uri=True)
row = database.execute(
    "select d.body, p.game_id from documents d join players p on p.game_id = d.game_id where p.nickname = ?",
    (nickname,),
).fetchone()
if row is None:
    sys.exit(f"{nickname} has no document")
document = json.loads(gzip.decompress(row[0]))
guild = database.execute(
    "select g.name, g.data from guilds g join guild_members m on m.guild_id = g.guild_id where m.game_id = ?",
    (row[1],),
).fetchone()
guild_data = json.loads(guild[1]) if guild else None
items = collections.Counter(info["Item"]["$type"] for info in document["ItemInfos"].values())
heroes = [info["Hero"] for info in document["HeroInfos"].values()]
summary = {
    "dungeon": {key: document["Dungeon"][key] for key in ("Difficult", "Stage", "CurrentRoomKey")},
    "unlocked difficulty": document["Statistics"]["UnlockedDifficult"],
    "recorded rooms": list(document["Dungeon"]["RecordedRooms"]),
    "items by kind": dict(items),
    "torment scrolls": len(document["TormentScrolls"]),
    "artifact levels": {artifact["Type"]: artifact["Level"] for artifact in document["Artifacts"] if artifact["Level"]},
    "hero levels": collections.Counter(hero["Level"] for hero in heroes),
    "hero grades": collections.Counter(hero["Grade"] for hero in heroes),
    "guild": guild_data
    and {
        "name": guild[0],
        "points": guild_data["Point"],
        "buffs ending": {code: buff.get("EndTime") for code, buff in guild_data["Buff"].items()},
    },
}
print(nickname, json.dumps(summary, ensure_ascii=False, indent=1, default=dict))
