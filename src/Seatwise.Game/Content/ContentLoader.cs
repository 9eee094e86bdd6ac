/*
 * Turns a content folder into a ContentSet, checking the data while it is read. Load reads the
 * level files in template order, then the name lists, then the clue texts per language, and
 * finally runs the ContentCheck rules that need several of these together. Each file goes through
 * Parse and is read with a ContentJson, whose ContentError ends the reading of that file; the
 * lenient Load catches it, records it and goes on with the next file. Inside a level, places are
 * read before characters and characters before questions, since each step checks its seat ids
 * against the earlier ones.
 */
using System.Text.Json;
using Seatwise.Game.Localization;

namespace Seatwise.Game.Content;

/// <summary>
/// Reads the content folder: <c>levels/level-NN.json</c>, <c>text/clues/&lt;Language&gt;.json</c> and
/// <c>names.json</c>. Every problem is a <see cref="ContentError"/> naming the file and the field.
/// </summary>
public static class ContentLoader
{
    public const string LevelsFolder = "levels";
    public const string ClueTextsFolder = "text/clues";
    public const string ArtFolder = "art";
    public const string NamesFile = "names.json";

    /// <summary>
    /// The lookup is ordinal, so the spelling in the file must match a key exactly: "simple" is an
    /// unknown value.
    /// </summary>
    private static readonly Dictionary<string, LevelDifficulty> LevelTypes = new(StringComparer.Ordinal)
    {
        ["Simple"] = LevelDifficulty.Simple,
        ["Hard"] = LevelDifficulty.Hard,
        ["SuperHard"] = LevelDifficulty.SuperHard,
    };

    /// <summary>
    /// None and General are accepted as text here and turned down later where they do not fit:
    /// ReadCharacters refuses both, ReadQuestions refuses None.
    /// </summary>
    private static readonly Dictionary<string, CharacterKind> Kinds = new(StringComparer.Ordinal)
    {
        ["None"] = CharacterKind.None,
        ["Male"] = CharacterKind.Male,
        ["Female"] = CharacterKind.Female,
        ["Kid"] = CharacterKind.Kid,
        ["General"] = CharacterKind.General,
        ["Animal"] = CharacterKind.Animal,
    };

    private static readonly Dictionary<string, SeatLayout> Layouts = new(StringComparer.Ordinal)
    {
        ["line"] = SeatLayout.Line,
        ["grid"] = SeatLayout.Grid,
        ["ring"] = SeatLayout.Ring,
        ["facing"] = SeatLayout.Facing,
    };

    /// <summary>
    /// A new relation needs an entry here and a look at Arity, whose default of 2 makes ReadFacts
    /// demand both a and b.
    /// </summary>
    private static readonly Dictionary<string, ClueRelation> Relations = new(StringComparer.Ordinal)
    {
        ["nextTo"] = ClueRelation.NextTo,
        ["leftOf"] = ClueRelation.LeftOf,
        ["rightOf"] = ClueRelation.RightOf,
        ["directlyLeftOf"] = ClueRelation.DirectlyLeftOf,
        ["directlyRightOf"] = ClueRelation.DirectlyRightOf,
        ["between"] = ClueRelation.Between,
        ["atEnd"] = ClueRelation.AtEnd,
        ["behind"] = ClueRelation.Behind,
        ["inFrontOf"] = ClueRelation.InFrontOf,
        ["sameRow"] = ClueRelation.SameRow,
        ["frontRow"] = ClueRelation.FrontRow,
        ["backRow"] = ClueRelation.BackRow,
        ["opposite"] = ClueRelation.Opposite,
        ["apart"] = ClueRelation.Apart,
        ["tag"] = ClueRelation.Tag,
    };

    /// <summary>
    /// Strict JSON: a comment or trailing comma makes the parser throw, and Parse reports that with
    /// its position.
    /// </summary>
    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
    };

    /// <summary>Number of seat ids a relation takes (A; A and B; A, B and C).</summary>
    public static int Arity(ClueRelation relation) => relation switch
    {
        ClueRelation.AtEnd or ClueRelation.FrontRow or ClueRelation.BackRow or ClueRelation.Tag => 1,
        ClueRelation.Between => 3,
        _ => 2,
    };

    /// <summary>
    /// Loads and checks the whole folder; throws the first <see cref="ContentError"/> found.
    /// </summary>
    public static ContentSet Load(string contentRoot)
    {
        // Runs the complete lenient load before throwing, so the error thrown is the first one
        // collected: level files come before names, names before clue texts, and the cross-checks
        // last.
        var errors = new List<ContentError>();
        var set = Load(contentRoot, errors);
        if (errors.Count > 0)
        {
            throw errors[0];
        }

        return set;
    }

    /// <summary>
    /// Loads and checks the whole folder, adding every problem to <paramref name="errors"/> instead of
    /// throwing. A level with a problem of its own (its file, or its clue texts in some language) is left
    /// null in <see cref="ContentSet.Levels"/>, so the other template indexes keep their meaning.
    /// </summary>
    public static ContentSet Load(string contentRoot, ICollection<ContentError> errors)
    {
        // The position in this array is the template index used throughout the load, so a level
        // that fails keeps its slot as null and the later ones do not move up.
        var files = LevelFiles(contentRoot);
        var levels = new LevelDefinition?[files.Length];
        for (var i = 0; i < files.Length; i++)
        {
            var relative = $"{LevelsFolder}/{Path.GetFileName(files[i])}";
            try
            {
                var level = LoadLevel(contentRoot, relative);
                var expected = $"level-{level.Id:D2}.json";
                // Ties list position, id and file name together. With only level-01.json and
                // level-03.json, the second file has i = 1 and id 3, so it fails with
                // level-02.json as the expected name. A gap thus also fails the files behind it.
                // D2 pads to at least two digits: 7 gives level-07.json and 100 gives
                // level-100.json.
                if (level.Id != i + 1 || !string.Equals(Path.GetFileName(files[i]), expected, StringComparison.Ordinal))
                {
                    throw new ContentError(relative, "id", $"{level.Id} does not fit the file's place in the list (expected level-{i + 1:D2}.json)");
                }

                levels[i] = level;
            }
            catch (ContentError error)
            {
                errors.Add(error);
            }
        }

        if (files.Length == 0)
        {
            // The load goes on after this, so problems in the names and clue texts are reported in
            // the same run.
            errors.Add(new ContentError(LevelsFolder, string.Empty, "no level-NN.json files"));
        }

        CharacterNames names;
        try
        {
            names = LoadNames(contentRoot);
        }
        catch (ContentError error)
        {
            errors.Add(error);
            // Empty lists stand in for the broken file, because the set and the checks below still
            // need a names object.
            names = new CharacterNames([], [], [], []);
        }

        var texts = new Dictionary<string, LanguageClueTexts>(StringComparer.Ordinal);
        foreach (var language in Languages.All)
        {
            try
            {
                // The count is that of the files, not of the levels that loaded, so a clue entry
                // for a broken level is still in range. A language that fails simply gets no key
                // in texts.
                texts[language] = LoadClueTexts(contentRoot, language, files.Length);
            }
            catch (ContentError error)
            {
                errors.Add(error);
            }
        }

        // The set keeps a reference to the levels array, so an entry set to null in the loop below
        // also becomes null in set.Levels.
        var set = new ContentSet(contentRoot, levels, texts, names);
        var levelErrors = new List<ContentError>();
        for (var i = 0; i < levels.Length; i++)
        {
            var level = levels[i];
            if (level is null)
            {
                continue;
            }

            // One list is reused for each level and kept apart from errors, which may already hold
            // problems of other files. Its count therefore tells whether this level is the one to
            // drop.
            levelErrors.Clear();
            ContentCheck.CheckLevelTexts(set, level, levelErrors);
            if (levelErrors.Count > 0)
            {
                levels[i] = null;
                foreach (var error in levelErrors)
                {
                    errors.Add(error);
                }
            }
        }

        // These checks cover the whole set and run after the loop, so levels with text problems
        // are already null when they look at it.
        ContentCheck.CheckNameLists(set, errors);
        ContentCheck.CheckLookAlikeNames(set, errors);
        return set;
    }

    /// <summary>The level files of a content folder in template order.</summary>
    public static string[] LevelFiles(string contentRoot)
    {
        var folder = Path.Combine(contentRoot, LevelsFolder);
        // A missing folder gives the same empty result as a folder without level files, and Load
        // reports both with one error instead of an exception from GetFiles.
        if (!Directory.Exists(folder))
        {
            return [];
        }

        // GetFiles promises no order, hence the sort. Comparing lengths of full paths works
        // because the files share one folder prefix. The pattern is loose and also matches
        // level-7.json, which the name check in Load then refuses.
        var files = Directory.GetFiles(folder, "level-*.json");
        // level-100.json comes after level-99.json: shorter names first, then by text.
        System.Array.Sort(files, static (a, b) => a.Length != b.Length ? a.Length.CompareTo(b.Length) : string.CompareOrdinal(a, b));
        return files;
    }

    /// <summary>Walks up from <paramref name="startDirectory"/> to the first folder holding <c>content/levels</c>.</summary>
    public static string? FindContentRoot(string startDirectory)
    {
        // The starting folder itself is tried first, then each parent up to the drive root, whose
        // Parent is null. The result is the content folder, not the folder that holds it, so it
        // can be passed to Load as it is.
        for (var dir = new DirectoryInfo(startDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, LevelsFolder)))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>Reads one level file (path relative to the content folder) and checks it on its own.</summary>
    public static LevelDefinition LoadLevel(string contentRoot, string relativePath)
    {
        // The document is disposed on return and its elements become unusable then, so the
        // definitions must be built from copied numbers and strings and never hold a JsonElement.
        using var document = Parse(contentRoot, relativePath);
        var json = new ContentJson(relativePath);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw json.Error(string.Empty, "expected an object");
        }

        var id = json.Int(root, string.Empty, "id");
        if (id < 1)
        {
            throw json.Error("id", $"must be 1 or more, found {id}");
        }

        var setting = json.String(root, string.Empty, "setting");
        var pictureJson = json.Object(root, string.Empty, "picture");
        var picture = new PictureDefinition(
            json.String(pictureJson, "picture", "art"),
            Positive(json, pictureJson, "picture", "width"),
            Positive(json, pictureJson, "picture", "height"));
        // Checked while the level is read, so a picture that is not on disk fails the level under
        // the field picture.art.
        RequireArt(contentRoot, json, "picture.art", picture.Art);

        var hearts = json.Int(root, string.Empty, "hearts");
        if (hearts < 1)
        {
            throw json.Error("hearts", $"must be 1 or more, found {hearts}");
        }

        var levelType = json.Enum(root, string.Empty, "levelType", LevelTypes);
        var cameraJson = json.Object(root, string.Empty, "camera");
        var transformJson = json.Object(cameraJson, "camera", "levelTransform");
        var camera = new CameraDefinition(
            new WorldVector3(
                json.Float(transformJson, "camera.levelTransform", "x"),
                json.Float(transformJson, "camera.levelTransform", "y"),
                json.Float(transformJson, "camera.levelTransform", "z")),
            Positive(json, cameraJson, "camera", "cameraOrthoGraphicSize"));
        var layout = json.Enum(root, string.Empty, "layout", Layouts);

        // The order matters: characters are checked against places, and questions against both.
        // The last check needs the finished level, because it compares the characters with the
        // marks of all its questions.
        var places = ReadPlaces(json, root);
        var characters = ReadCharacters(contentRoot, json, root, places);
        var questions = ReadQuestions(json, root, places, characters);
        var level = new LevelDefinition(relativePath, id, setting, picture, hearts, levelType, camera, layout, places, characters, questions);
        CheckEveryCharacterNamed(json, level);
        return level;
    }

    /// <summary>Reads <c>names.json</c>.</summary>
    public static CharacterNames LoadNames(string contentRoot)
    {
        // The root needs no kind check of its own here: the first ReadNames call reaches
        // ContentJson.Required, which reports a root that is not an object.
        using var document = Parse(contentRoot, NamesFile);
        var json = new ContentJson(NamesFile);
        var root = document.RootElement;
        return new CharacterNames(
            ReadNames(json, root, "maleNames"),
            ReadNames(json, root, "femaleNames"),
            ReadNames(json, root, "kidNames"),
            ReadNames(json, root, "animalNames"));
    }

    /// <summary>Reads one language's clue texts; <paramref name="levelCount"/> sizes the per-template list.</summary>
    public static LanguageClueTexts LoadClueTexts(string contentRoot, string language, int levelCount)
    {
        var relative = $"{ClueTextsFolder}/{language}.json";
        using var document = Parse(contentRoot, relative);
        var json = new ContentJson(relative);
        var root = document.RootElement;
        var named = json.String(root, string.Empty, "language");
        // The language is stated both by the file name and inside the file; requiring an exact
        // match catches a file stored under the wrong name.
        if (!string.Equals(named, language, StringComparison.Ordinal))
        {
            throw json.Error("language", $"\"{named}\" in the file of {language}");
        }

        // Both arrays are indexed by level id minus 1. A null in byLevel means the level has not
        // been seen yet, which is how duplicates are found. The entries array keeps where the
        // level stands in the file, or -1 if it has no entry. If the first entry is for level 2,
        // byLevel[1] gets its questions and entries[1] becomes 0.
        var byLevel = new IReadOnlyList<string>?[levelCount];
        var entries = new int[levelCount];
        System.Array.Fill(entries, -1);
        var i = 0;
        foreach (var entry in json.Array(root, string.Empty, "levels").EnumerateArray())
        {
            var path = $"levels[{i}]";
            var levelId = json.Int(entry, path, "level");
            // Must come before the array access below, where an id of 0 or one above levelCount
            // would be out of bounds.
            if (levelId < 1 || levelId > levelCount)
            {
                throw json.Error($"{path}.level", $"no level {levelId} (there are {levelCount})");
            }

            if (byLevel[levelId - 1] is not null)
            {
                throw json.Error($"{path}.level", $"duplicate {levelId}");
            }

            byLevel[levelId - 1] = json.StringArray(entry, path, "questions");
            entries[levelId - 1] = i;
            i++;
        }

        var levels = new IReadOnlyList<string>[levelCount];
        for (var k = 0; k < levelCount; k++)
        {
            // A level without an entry gets an empty list, so readers of the result never meet a
            // null; its -1 in entries still tells it apart from an entry with no questions.
            levels[k] = byLevel[k] ?? System.Array.Empty<string>();
        }

        return new LanguageClueTexts(language, relative, levels, entries);
    }

    /// <summary>
    /// Gives the caller a document it must dispose. Read and syntax failures are turned into
    /// ContentError here, because that is the one exception type the lenient Load catches.
    /// </summary>
    private static JsonDocument Parse(string contentRoot, string relativePath)
    {
        var full = Path.Combine(contentRoot, relativePath);
        byte[] bytes;
        try
        {
            // A missing file or folder also lands in the handler below, since both exceptions
            // derive from IOException.
            bytes = File.ReadAllBytes(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentError(relativePath, string.Empty, $"cannot be read ({e.Message})", e);
        }

        try
        {
            return JsonDocument.Parse(bytes, DocumentOptions);
        }
        catch (JsonException e)
        {
            // JsonException counts lines and bytes from zero, so 1 is added to match what an
            // editor shows. The column is in bytes, so it runs ahead of the character column after
            // non-ASCII text.
            throw new ContentError(relativePath, string.Empty, $"invalid JSON at line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}", e);
        }
    }

    private static float Positive(ContentJson json, JsonElement obj, string path, string name)
    {
        // Float has already refused infinity, so the result is a finite number above 0; zero
        // itself is refused.
        var value = json.Float(obj, path, name);
        if (value <= 0f)
        {
            throw json.Error(ContentJson.Join(path, name), $"must be above 0, found {value}");
        }

        return value;
    }

    private static void RequireArt(string contentRoot, ContentJson json, string field, string art)
    {
        // Art paths are relative to the art folder. A rooted path has to be refused because
        // Path.Combine would drop the folders in front of it. The ".." test looks at the plain
        // text, so a name like a..b.svg is refused too.
        if (art.Length == 0 || Path.IsPathRooted(art) || art.Contains("..", StringComparison.Ordinal) ||
            !art.EndsWith(".svg", StringComparison.OrdinalIgnoreCase))
        {
            throw json.Error(field, $"\"{art}\" is not an SVG path inside {ArtFolder}/");
        }

        if (!File.Exists(Path.Combine(contentRoot, ArtFolder, art)))
        {
            throw json.Error(field, $"art file {ArtFolder}/{art} is missing");
        }
    }

    private static PlaceDefinition[] ReadPlaces(ContentJson json, JsonElement root)
    {
        var array = json.Array(root, string.Empty, "places");
        // At least one place is required, and ReadCharacters relies on this to notice an empty
        // character list.
        if (array.GetArrayLength() == 0)
        {
            throw json.Error("places", "empty");
        }

        var places = new PlaceDefinition[array.GetArrayLength()];
        var i = 0;
        foreach (var item in array.EnumerateArray())
        {
            var path = $"places[{i}]";
            var seatId = json.Int(item, path, "seatId");
            // Looks only at slots before i, since the later ones are not filled yet. Seat ids may
            // come in any order and with gaps; they only have to differ.
            for (var k = 0; k < i; k++)
            {
                if (places[k].SeatId == seatId)
                {
                    throw json.Error($"{path}.seatId", $"duplicate {seatId}");
                }
            }

            var center = json.Object(item, path, "center");
            var size = json.Object(item, path, "size");
            // Read ahead of the constructor call because it is also the fallback for bench: a
            // place with row 2 and no bench gets bench 2.
            var row = json.Int(item, path, "row");
            places[i] = new PlaceDefinition(
                seatId,
                new WorldVector2(json.Float(center, $"{path}.center", "x"), json.Float(center, $"{path}.center", "y")),
                new WorldVector2(Positive(json, size, $"{path}.size", "x"), Positive(json, size, $"{path}.size", "y")),
                row,
                json.Int(item, path, "col"),
                json.OptionalInt(item, path, "bench", row),
                json.StringArray(item, path, "tags"));
            i++;
        }

        return places;
    }

    /// <summary>
    /// Builds the characters and makes sure they pair one to one with the places. The first loop
    /// demands that each character's seat exists and is not taken twice, and the second that no
    /// place is left without a character.
    /// </summary>
    private static CharacterDefinition[] ReadCharacters(string contentRoot, ContentJson json, JsonElement root, PlaceDefinition[] places)
    {
        var array = json.Array(root, string.Empty, "characters");
        var characters = new CharacterDefinition[array.GetArrayLength()];
        var i = 0;
        foreach (var item in array.EnumerateArray())
        {
            var path = $"characters[{i}]";
            var seatId = json.Int(item, path, "seatId");
            if (System.Array.FindIndex(places, p => p.SeatId == seatId) < 0)
            {
                throw json.Error($"{path}.seatId", $"no place has seat id {seatId}");
            }

            for (var k = 0; k < i; k++)
            {
                if (characters[k].SeatId == seatId)
                {
                    throw json.Error($"{path}.seatId", $"duplicate {seatId}");
                }
            }

            var kind = json.Enum(item, path, "characterType", Kinds);
            if (!IsSeated(kind))
            {
                throw json.Error($"{path}.characterType", $"{kind} cannot have a seat card");
            }

            var figure = json.String(item, path, "figure");
            RequireArt(contentRoot, json, $"{path}.figure", figure);
            characters[i] = new CharacterDefinition(seatId, kind, figure);
            i++;
        }

        // Catches the opposite gap to the loop above. With an empty character list that loop does
        // nothing, and the error then comes from places[0].
        for (var p = 0; p < places.Length; p++)
        {
            if (System.Array.FindIndex(characters, c => c.SeatId == places[p].SeatId) < 0)
            {
                throw json.Error($"places[{p}].seatId", $"no character belongs to seat id {places[p].SeatId}");
            }
        }

        return characters;
    }

    private static QuestionDefinition[] ReadQuestions(ContentJson json, JsonElement root, PlaceDefinition[] places, CharacterDefinition[] characters)
    {
        var array = json.Array(root, string.Empty, "questions");
        if (array.GetArrayLength() == 0)
        {
            throw json.Error("questions", "empty");
        }

        var questions = new QuestionDefinition[array.GetArrayLength()];
        var i = 0;
        foreach (var item in array.EnumerateArray())
        {
            var path = $"questions[{i}]";
            var dataArray = json.Array(item, path, "questionDataList");
            if (dataArray.GetArrayLength() == 0)
            {
                throw json.Error($"{path}.questionDataList", "empty");
            }

            var data = new QuestionDataDefinition[dataArray.GetArrayLength()];
            var d = 0;
            foreach (var dataItem in dataArray.EnumerateArray())
            {
                var dataPath = $"{path}.questionDataList[{d}]";
                var kind = json.Enum(dataItem, dataPath, "characterType", Kinds);
                var id = json.Int(dataItem, dataPath, "id");
                // Gives null when no character has this id. That is right for a General mark and
                // an error for the other kinds, as the branches below decide.
                var character = System.Array.Find(characters, c => c.SeatId == id);
                if (kind == CharacterKind.None)
                {
                    throw json.Error($"{dataPath}.characterType", "None takes a name and shows nothing; not used in content");
                }

                if (kind == CharacterKind.General)
                {
                    // A general mark whose id a seated character also has would stay in the text once that character is named.
                    if (character is not null)
                    {
                        throw json.Error($"{dataPath}.id", $"a General mark may not use the seat id {id} of a character");
                    }
                }
                else if (character is null)
                {
                    throw json.Error($"{dataPath}.id", $"no character has seat id {id}");
                }
                else if (character.CharacterType != kind)
                {
                    throw json.Error($"{dataPath}.characterType", $"{kind}, but the character with seat id {id} is {character.CharacterType}");
                }

                // Ids must differ within one question whatever their kind, so two General marks
                // cannot share an id either. Different questions may use the same id.
                for (var k = 0; k < d; k++)
                {
                    if (data[k].Id == id)
                    {
                        throw json.Error($"{dataPath}.id", $"duplicate {id} (the clue could never be ticked)");
                    }
                }

                data[d++] = new QuestionDataDefinition(kind, id);
            }

            questions[i] = new QuestionDefinition(data, ReadFacts(json, item, path, places, characters), json.OptionalBool(item, path, "tutorial"));
            i++;
        }

        return questions;
    }

    /// <summary>
    /// Reads the facts of one question. How many seat ids are read depends on the relation:
    /// "between" needs a, b and c, "nextTo" needs a and b, and "atEnd" just a.
    /// </summary>
    private static ClueFact[] ReadFacts(ContentJson json, JsonElement question, string path, PlaceDefinition[] places, CharacterDefinition[] characters)
    {
        var array = json.Array(question, path, "facts");
        if (array.GetArrayLength() == 0)
        {
            throw json.Error($"{path}.facts", "empty");
        }

        var facts = new ClueFact[array.GetArrayLength()];
        var i = 0;
        foreach (var item in array.EnumerateArray())
        {
            var factPath = $"{path}.facts[{i}]";
            var rel = json.Enum(item, factPath, "rel", Relations);
            var arity = Arity(rel);
            var a = FactId(json, item, factPath, "a", characters);
            // An operand the relation does not take is stored as 0. Seat ids have no lower limit,
            // so 0 can also be a real id, and code using a fact must go by Arity rather than test
            // for 0.
            var b = arity >= 2 ? FactId(json, item, factPath, "b", characters) : 0;
            var c = arity >= 3 ? FactId(json, item, factPath, "c", characters) : 0;
            // The arity tests keep the filler 0 out of the comparison. Without them, an "atEnd"
            // fact about seat id 0 would have a == b and be refused.
            if ((arity >= 2 && a == b) || (arity >= 3 && (a == c || b == c)))
            {
                throw json.Error(factPath, "names one character twice");
            }

            // Stays null for relations other than Tag. A tag must occur on at least one place of
            // this level, so a misspelt one is reported here.
            string? tag = null;
            if (rel == ClueRelation.Tag)
            {
                tag = json.String(item, factPath, "tag");
                if (System.Array.FindIndex(places, p => p.HasTag(tag)) < 0)
                {
                    throw json.Error($"{factPath}.tag", $"no place is tagged \"{tag}\"");
                }
            }

            // Only Apart reads n, and there it is required; other relations get 0, which passes
            // the range check below.
            var n = rel == ClueRelation.Apart ? json.Int(item, factPath, "n") : 0;
            if (n < 0)
            {
                throw json.Error($"{factPath}.n", $"must be 0 or more, found {n}");
            }

            facts[i++] = new ClueFact(rel, a, b, c, tag, n, json.OptionalBool(item, factPath, "not"));
        }

        return facts;
    }

    /// <summary>
    /// Reads one operand of a fact and accepts it only if a character of this level has that seat
    /// id.
    /// </summary>
    private static int FactId(ContentJson json, JsonElement fact, string path, string name, CharacterDefinition[] characters)
    {
        var id = json.Int(fact, path, name);
        if (System.Array.FindIndex(characters, c => c.SeatId == id) < 0)
        {
            throw json.Error($"{path}.{name}", $"no character has seat id {id}");
        }

        return id;
    }

    /// <summary>
    /// Makes sure each character's seat id appears in some question's data list. Ids used only in
    /// facts do not count. Comparing ids alone is enough, because ReadQuestions has already refused
    /// a General mark with a character's id.
    /// </summary>
    private static void CheckEveryCharacterNamed(ContentJson json, LevelDefinition level)
    {
        for (var i = 0; i < level.Characters.Count; i++)
        {
            var seatId = level.Characters[i].SeatId;
            var named = false;
            foreach (var question in level.Questions)
            {
                foreach (var data in question.QuestionDataList)
                {
                    named |= data.Id == seatId;
                }
            }

            if (!named)
            {
                throw json.Error($"characters[{i}].seatId", $"{seatId} is named by no clue, so it would get no seat card");
            }
        }
    }

    /// <summary>
    /// Reads one name list and refuses blank names and repeats. Repeats are compared without regard
    /// to case, so "Anna" and "anna" clash, but only within the same list. An empty list passes
    /// here.
    /// </summary>
    private static string[] ReadNames(ContentJson json, JsonElement root, string name)
    {
        var names = json.StringArray(root, string.Empty, name);
        for (var i = 0; i < names.Length; i++)
        {
            var text = names[i];
            // An underscore in a drawn name would switch the rest of its clue to the underscore rule.
            if (text.Trim().Length == 0 || text.Contains('_') || text.Contains('*') || text.Contains('<') || text.Contains('>'))
            {
                throw json.Error($"{name}[{i}]", $"\"{text}\" is empty or holds one of _ * < >");
            }

            for (var k = 0; k < i; k++)
            {
                if (string.Equals(names[k], text, StringComparison.OrdinalIgnoreCase))
                {
                    throw json.Error($"{name}[{i}]", $"duplicate \"{text}\"");
                }
            }
        }

        return names;
    }

    /// <summary>
    /// The kinds a character with a place may have. ReadCharacters refuses the rest, so a new
    /// CharacterKind must be added here before a level can seat it.
    /// </summary>
    internal static bool IsSeated(CharacterKind kind) =>
        kind is CharacterKind.Male or CharacterKind.Female or CharacterKind.Kid or CharacterKind.Animal;
}
