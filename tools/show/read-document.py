#!/usr/bin/env python3
"""Prints, from a server's database, what the debug tools change in one player's document."""
import collections, gzip, json, sqlite3, sys

database_path, nickname = sys.argv[1], sys.argv[2]
database = sqlite3.connect(f"file:{database_path}?mode=ro", uri=True)
row = database.execute(
    "select d.body from documents d join players p on p.game_id = d.game_id where p.nickname = ?", (nickname,)
).fetchone()
if row is None:
    sys.exit(f"{nickname} has no document")
document = json.loads(gzip.decompress(row[0]))
items = collections.Counter(info["Item"]["$type"] for info in document["ItemInfos"].values())
heroes = [info["Hero"] for info in document["HeroInfos"].values()]
summary = {
    "dungeon": {key: document["Dungeon"][key] for key in ("Difficult", "Stage", "CurrentRoomKey")},
    "unlocked difficulty": document["User"]["Difficult"],
    "items by kind": dict(items),
    "torment scrolls": len(document["TormentScrolls"]),
    "artifact levels": {artifact["Type"]: artifact["Level"] for artifact in document["Artifacts"] if artifact["Level"]},
    "hero levels": collections.Counter(hero["Level"] for hero in heroes),
    "hero grades": collections.Counter(hero["Grade"] for hero in heroes),
}
print(nickname, json.dumps(summary, ensure_ascii=False, indent=1, default=dict))
