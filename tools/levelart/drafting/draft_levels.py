"""Drafts content/levels/*.json and content/text/clues/*.json from the level list below.

For each level it seats the characters, lists every true fact its setting allows, then picks clues at random
until exactly one seating is left and drops every clue the others make useless (seeded, so reruns give the
same files). Sentences come from the per-language patterns in texts.py. The JSON files are the source of
truth once drafted: running this again overwrites hand edits. Run tools/levelart/generate.py afterwards.
"""
import json, random, os, sys
sys.dont_write_bytecode = True
sys.path.insert(0, os.path.dirname(__file__))
from solver import Geometry, Space, ARITY
from settings import SETTINGS
from texts import T, NOUN, LANGS

ROOT = sys.argv[1] if len(sys.argv) > 1 else os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', '..', 'content')

LINE_E = ['nextTo', 'leftOf', 'rightOf', 'directlyLeftOf', 'directlyRightOf', 'between', 'atEnd']
LINE_H = LINE_E + ['nextTo!', 'atEnd!', 'apart']
CAR = ['nextTo', 'behind', 'inFrontOf', 'sameRow', 'sameRow!', 'frontRow', 'backRow', 'tag:driver', 'tag:driver!',
       'tag:window', 'tag:window!', 'between', 'nextTo!']
RING = ['nextTo', 'nextTo!', 'opposite', 'opposite!', 'between', 'tag:lamp', 'tag:plant', 'tag:lamp!', 'tag:plant!']
FERRIS = ['nextTo', 'nextTo!', 'opposite', 'opposite!', 'between', 'tag:top', 'tag:bottom', 'tag:left', 'tag:right', 'apart']
GRID = ['nextTo', 'nextTo!', 'leftOf', 'rightOf', 'directlyLeftOf', 'directlyRightOf', 'behind', 'inFrontOf',
        'sameRow', 'sameRow!', 'frontRow', 'backRow', 'between', 'atEnd']
BUS = ['nextTo', 'behind', 'inFrontOf', 'sameRow', 'sameRow!', 'frontRow', 'backRow', 'leftOf', 'rightOf',
       'tag:window', 'tag:window!', 'tag:aisle', 'tag:aisle!']
PLANE = ['nextTo', 'nextTo!', 'leftOf', 'rightOf', 'directlyLeftOf', 'directlyRightOf', 'between',
         'tag:window', 'tag:aisle', 'tag:middle', 'tag:window!', 'tag:aisle!', 'tag:middle!']
PICNIC = ['nextTo', 'nextTo!', 'opposite', 'opposite!', 'leftOf', 'rightOf', 'directlyLeftOf', 'directlyRightOf',
          'between', 'atEnd', 'tag:lake', 'tag:lake!']

# id, setting, setting args, kinds, clue count range, type, relations, options
LEVELS = [
 (1, 'sofa', (2,), 'MF', (2, 2), 'Simple', LINE_E, {}),
 (2, 'bench', (3,), 'MFA', (2, 3), 'Simple', LINE_E, {}),
 (3, 'boat', (3,), 'MKF', (2, 3), 'Simple', LINE_E, {}),
 (4, 'sofa', (3,), 'FKA', (2, 3), 'Simple', LINE_E, {'under': True}),
 (5, 'car', (2,), 'MFKK', (2, 3), 'Simple', CAR, {}),
 (6, 'cinema', (4,), 'MFKF', (3, 3), 'Simple', LINE_E, {}),
 (7, 'roundTable', (4,), 'MFKA', (3, 4), 'Simple', RING, {}),
 (8, 'bench', (4,), 'MFKA', (3, 4), 'Hard', LINE_H, {'under': True}),
 (9, 'sled', (4,), 'KKMK', (3, 4), 'Simple', LINE_H, {}),
 (10, 'car', (3,), 'MFKKA', (4, 5), 'Hard', CAR, {}),
 (11, 'cinema', (5,), 'MFFKM', (4, 5), 'Simple', LINE_H, {}),
 (12, 'bus', (3, 1), 'MFKFMA', (5, 6), 'Hard', BUS, {'general': 'behindDriver'}),
 (13, 'roundTable', (5,), 'MFKFA', (4, 5), 'Simple', RING, {}),
 (14, 'bleachers', (2, 3), 'MKKFMK', (5, 6), 'Hard', GRID, {}),
 (15, 'boat', (5,), 'MFKMA', (4, 5), 'Simple', LINE_H, {'under': True}),
 (16, 'classroom', (2, 3), 'KKKKKK', (5, 6), 'Hard', GRID, {'general': 'nearDesk'}),
 (17, 'plane', (), 'MFKFMK', (5, 6), 'Hard', PLANE, {}),
 (18, 'picnicTable', (3,), 'MFKKFA', (5, 7), 'SuperHard', PICNIC, {}),
 (19, 'bench', (5,), 'FAKMA', (5, 5), 'Hard', LINE_H, {}),
 (20, 'cinema', (7,), 'MFKFMKF', (6, 7), 'Hard', LINE_H, {}),
 (21, 'roundTable', (6,), 'MFKFMK', (6, 7), 'SuperHard', RING, {}),
 (22, 'bus', (2, 2), 'MFKFMKFM', (6, 8), 'SuperHard', BUS, {'general': 'behindDriver'}),
 (23, 'classroom', (2, 4), 'KKKKKKKK', (6, 8), 'Hard', GRID, {'general': 'nearDesk'}),
 (24, 'ferrisWheel', (8,), 'MFKAFMKA', (6, 8), 'SuperHard', FERRIS, {}),
 (25, 'sled', (5,), 'KKMFA', (5, 6), 'Hard', LINE_H, {}),
 (26, 'roundTable', (6,), 'MFKFMA', (6, 7), 'Hard', RING, {}),
 (27, 'picnicTable', (2,), 'MFKA', (3, 4), 'Simple', PICNIC, {}),
 (28, 'car', (3,), 'MFKAA', (4, 6), 'Hard', CAR, {}),
 (29, 'boat', (4,), 'MKFA', (3, 4), 'Simple', LINE_H, {'under': True}),
 (30, 'cinema', (6,), 'MFKFMA', (6, 7), 'SuperHard', LINE_H, {'under': True}),
]

KIND = {'M': 'Male', 'F': 'Female', 'K': 'Kid', 'A': 'Animal'}
FIG = {'M': ['man-%02d' % i for i in range(1, 11)], 'F': ['woman-%02d' % i for i in range(1, 11)],
       'K': ['kid-%02d' % i for i in range(1, 13)],
       'A': ['dog-01', 'cat-01', 'rabbit-01', 'parrot-01', 'dog-02', 'cat-02', 'rabbit-02', 'parrot-02']}
fig_next = {k: 0 for k in FIG}
GENERAL_ID = 90

def candidates(rels, chars, geo, space):
    out = []
    ci = {s: k for k, s in enumerate(chars)}
    for key in rels:
        neg = key.endswith('!')
        base = key.rstrip('!')
        tag = None
        if base.startswith('tag:'):
            tag = base[4:]; rel = 'tag'
        else:
            rel = base
        ar = ARITY[rel]
        combos = []
        if ar == 1: combos = [(a,) for a in chars]
        elif ar == 2: combos = [(a, b) for a in chars for b in chars if a != b]
        else: combos = [(a, b, c) for a in chars for b in chars for c in chars if len({a, b, c}) == 3 and b < c]
        for combo in combos:
            idx = [ci[s] for s in combo]
            truth = geo.pred(rel, *idx, tag=tag, n=1) if ar == 1 else (
                geo.pred(rel, idx[0], idx[1], n=1) if ar == 2 else geo.pred(rel, *idx))
            if truth == neg:
                continue
            f = {'rel': rel, 'a': combo[0]}
            if ar >= 2: f['b'] = combo[1]
            if ar == 3: f['c'] = combo[2]
            if tag: f['tag'] = tag
            if rel == 'apart': f['n'] = 1
            if neg: f['not'] = True
            f['_key'] = key
            out.append(f)
    return out

def weight(f, ltype):
    k = f['_key']
    if k.startswith('tag:'): return 1.0
    if f.get('not'): return 0.6 if ltype == 'Simple' else 2.0
    if ARITY[f['rel']] == 1: return 0.8
    return 2.0

def solve_count(space, masks):
    m = space.all
    for x in masks: m &= x
    return m.bit_count()

def build(plan):
    lid, setting, args, kinds, (cmin, cmax), ltype, rels, opt = plan
    rnd = random.Random(1000 + lid)
    layout, geo_places = SETTINGS[setting](*args)
    n = len(geo_places)
    assert n == len(kinds), (lid, n, kinds)
    ids = list(range(1, n + 1)); rnd.shuffle(ids)
    ks = list(kinds); rnd.shuffle(ks)
    while any('driver' in geo_places[i]['tags'] and ks[i] not in 'MF' for i in range(n)):
        rnd.shuffle(ks)
    places = [dict(p, seatId=ids[i]) for i, p in enumerate(geo_places)]
    geo = Geometry(layout, places)
    chars = ids  # char index i sits at place i in the intended seating
    space = Space(geo, chars)
    cands = candidates(rels, chars, geo, space)
    # only grown-ups can drive, so 'the kid is not driving' would tell nothing
    adult = {ids[i] for i in range(n) if ks[i] in 'MF'}
    cands = [f for f in cands if f.get('tag') != 'driver' or f['a'] in adult]
    for f in cands: f['_m'] = space.mask(f)
    forced = []
    if opt.get('general'):
        tag = opt['general']
        who = [p['seatId'] for p in places if tag in p['tags']][0]
        g = {'rel': 'tag', 'a': who, 'tag': tag, '_key': 'tag:' + tag, 'general': True}
        g['_m'] = space.mask(g)
        forced.append(g)
    best = None
    for attempt in range(600):
        chosen = list(forced)
        S = space.all
        for f in chosen: S &= f['_m']
        pool = [f for f in cands if not any(f is c for c in chosen)]
        while S.bit_count() > 1:
            useful = [f for f in pool if (S & f['_m']) != S]
            ws = [weight(f, ltype) for f in useful]
            f = rnd.choices(useful, ws)[0]
            chosen.append(f); S &= f['_m']
        # drop clues that add nothing
        order = list(range(len(chosen))); rnd.shuffle(order)
        keep = list(chosen)
        for i in order:
            f = chosen[i]
            if f in forced: continue
            trial = [x for x in keep if x is not f]
            if solve_count(space, [x['_m'] for x in trial]) == 1:
                keep = trial
        pad = [f for f in pool if not any(f is c for c in keep) and f['_m'].bit_count() > 1]
        rnd.shuffle(pad)
        while len(keep) < cmin and pad and n <= 3:
            keep.append(pad.pop())
        covered = set()
        for f in keep:
            for k in 'abc':
                if k in f: covered.add(f[k])
        if covered != set(chars): continue
        if not (cmin <= len(keep) <= cmax): continue
        unary = sum(1 for f in keep if ARITY[f['rel']] == 1 and not f.get('general'))
        if unary > (1 if n <= 4 else 2) and layout not in ('ring',): continue
        if unary > 3: continue
        keys = {f['_key'] for f in keep}
        score = len(keys) * 2 - unary + rnd.random()
        if ltype != 'Simple': score += sum(1 for f in keep if f.get('not'))
        if best is None or score > best[0]:
            best = (score, keep)
    if best is None:
        raise SystemExit('no puzzle for level %d' % lid)
    keep = best[1]
    # order: as a reader would meet them (unary hints last for variety)
    rnd.shuffle(keep)
    kind_of = {ids[i]: KIND[ks[i]] for i in range(n)}
    # figures
    figs = {}
    for i in range(n):
        k = ks[i]
        figs[ids[i]] = FIG[k][fig_next[k] % len(FIG[k])]
        fig_next[k] += 1
    # underscore mark: one clue whose subject is the only animal
    animals = [s for s in ids if kind_of[s] == 'Animal']
    under_clue = None
    if opt.get('under') and len(animals) == 1:
        INV = {'nextTo': 'nextTo', 'sameRow': 'sameRow', 'opposite': 'opposite', 'apart': 'apart',
               'leftOf': 'rightOf', 'rightOf': 'leftOf', 'directlyLeftOf': 'directlyRightOf',
               'directlyRightOf': 'directlyLeftOf', 'behind': 'inFrontOf', 'inFrontOf': 'behind'}
        for f in keep:
            if f.get('b') == animals[0] and f['rel'] in INV and 'c' not in f:
                f['rel'] = INV[f['rel']]
                f['a'], f['b'] = f['b'], f['a']
                f['_key'] = f['rel'] + ('!' if f.get('not') else '')
                break
        for ci_, f in enumerate(keep):
            if f['a'] == animals[0] and not f.get('general') and all(
                    any(t.startswith('{a}') for t in T[L][f['_key']]) for L in LANGS):
                under_clue = ci_
                break
        if under_clue is None:
            raise SystemExit('level %d: no clue for the underscore mark' % lid)
    questions = []
    texts = {L: [] for L in LANGS}
    for ci_, f in enumerate(keep):
        qd = []
        if f.get('general'):
            qd.append({'characterType': 'General', 'id': GENERAL_ID})
        for k in 'abc':
            if k in f:
                qd.append({'characterType': kind_of[f[k]], 'id': f[k]})
        fact = {k: v for k, v in f.items() if not k.startswith('_') and k != 'general'}
        questions.append({'questionDataList': qd, 'facts': [fact]})
        for L in LANGS:
            alts = T[L].get(setting + ':' + f['_key'], T[L][f['_key']])
            if ci_ == under_clue:
                alts = [t for t in alts if t.startswith('{a}')]
            t = alts[(lid * 7 + ci_) % len(alts)]
            for k in 'abc':
                if k in f:
                    if ci_ == under_clue and k == 'a':
                        species = figs[f['a']].split('-')[0]
                        rep = NOUN[L][species]
                    else:
                        rep = '<link="%d">*%s*</link>' % (f[k], kind_of[f[k]].lower())
                    t = t.replace('{' + k + '}', rep)
            if ci_ == under_clue:
                t = '*_animal*' + t
            if f.get('general'):
                t = '*general*' + t
            texts[L].append(t)
    level = {
        'id': lid,
        'setting': setting,
        'picture': {'art': 'levels/level-%02d.svg' % lid, 'width': 10.0, 'height': 7.0},
        'hearts': 4 if ltype == 'SuperHard' else 3,
        'levelType': ltype,
        'camera': {'levelTransform': {'x': 0.0, 'y': -4.2, 'z': -10.0}, 'cameraOrthoGraphicSize': 9.2},
        'layout': layout,
        'places': [{'seatId': p['seatId'], 'center': {'x': p['x'], 'y': p['y']}, 'size': {'x': p['w'], 'y': p['h']},
                    'row': p['row'], 'col': p['col'], 'bench': p['bench'], 'tags': p['tags']} for p in places],
        'characters': [{'seatId': s, 'characterType': kind_of[s], 'figure': 'figures/%s.svg' % figs[s]} for s in ids],
        'questions': questions,
    }
    return level, texts

def dump(obj):
    return json.dumps(obj, ensure_ascii=False, indent=2)

def main():
    os.makedirs(os.path.join(ROOT, 'levels'), exist_ok=True)
    os.makedirs(os.path.join(ROOT, 'text', 'clues'), exist_ok=True)
    alltexts = {L: [] for L in LANGS}
    for plan in LEVELS:
        level, texts = build(plan)
        with open(os.path.join(ROOT, 'levels', 'level-%02d.json' % level['id']), 'w') as fh:
            fh.write(compact(level) + '\n')
        for L in LANGS:
            alltexts[L].append({'level': level['id'], 'questions': texts[L]})
        print(level['id'], level['levelType'], len(level['places']), 'chars', len(level['questions']), 'clues')
        for t in texts['English']: print('   ', t)
    for L in LANGS:
        with open(os.path.join(ROOT, 'text', 'clues', L + '.json'), 'w') as fh:
            fh.write(dump({'language': L, 'levels': alltexts[L]}) + '\n')

def compact(level):
    # one place, character or clue per line keeps diffs readable
    lines = ['{']
    keys = list(level.keys())
    for i, k in enumerate(keys):
        v = level[k]
        end = ',' if i < len(keys) - 1 else ''
        if isinstance(v, list):
            lines.append('  "%s": [' % k)
            for j, item in enumerate(v):
                lines.append('    ' + json.dumps(item, ensure_ascii=False) + (',' if j < len(v) - 1 else ''))
            lines.append('  ]' + end)
        else:
            lines.append('  "%s": %s%s' % (k, json.dumps(v, ensure_ascii=False), end))
    lines.append('}')
    return '\n'.join(lines)

if __name__ == '__main__':
    main()
