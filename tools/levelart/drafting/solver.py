import itertools

def bench_of(p):
    return p.get('bench', p['row'])

class Geometry:
    def __init__(self, layout, places):
        self.layout = layout
        self.places = places
        self.n = len(places)
        self.maxrow = max(p['row'] for p in places)
        # order inside the bench
        self.ord = {}
        self.bsize = {}
        benches = {}
        for i, p in enumerate(places):
            benches.setdefault(bench_of(p), []).append(i)
        for b, ids in benches.items():
            ids.sort(key=lambda i: places[i]['col'])
            for k, i in enumerate(ids):
                self.ord[i] = k
            self.bsize[b] = len(ids)

    def same_bench(self, i, j):
        return bench_of(self.places[i]) == bench_of(self.places[j])

    def ring_dist(self, i, j):
        n = self.n
        ci, cj = self.places[i]['col'], self.places[j]['col']
        d = abs(ci - cj) % n
        return min(d, n - d)

    def next_to(self, i, j):
        if i == j: return False
        if self.layout == 'ring':
            return self.ring_dist(i, j) == 1
        return self.same_bench(i, j) and abs(self.ord[i] - self.ord[j]) == 1

    def pred(self, rel, i, j=None, k=None, tag=None, n=None):
        P = self.places
        p = P[i]
        q = P[j] if j is not None else None
        if rel == 'nextTo': return self.next_to(i, j)
        if rel == 'leftOf': return p['col'] < q['col']
        if rel == 'rightOf': return p['col'] > q['col']
        if rel == 'directlyLeftOf': return self.same_bench(i, j) and self.ord[j] - self.ord[i] == 1
        if rel == 'directlyRightOf': return self.same_bench(i, j) and self.ord[i] - self.ord[j] == 1
        if rel == 'between': return self.next_to(i, j) and self.next_to(i, k)
        if rel == 'atEnd':
            return self.ord[i] == 0 or self.ord[i] == self.bsize[bench_of(p)] - 1
        if rel == 'behind': return p['col'] == q['col'] and p['row'] == q['row'] + 1
        if rel == 'inFrontOf': return p['col'] == q['col'] and p['row'] + 1 == q['row']
        if rel == 'sameRow': return p['row'] == q['row']
        if rel == 'frontRow': return p['row'] == 0
        if rel == 'backRow': return p['row'] == self.maxrow
        if rel == 'opposite':
            if self.layout == 'ring':
                return self.n % 2 == 0 and self.ring_dist(i, j) == self.n // 2
            return p['col'] == q['col'] and p['row'] != q['row']
        if rel == 'apart':
            if self.layout == 'ring':
                return self.ring_dist(i, j) == n + 1
            return self.same_bench(i, j) and abs(self.ord[i] - self.ord[j]) == n + 1
        if rel == 'tag': return tag in p.get('tags', [])
        raise ValueError(rel)

ARITY = {'nextTo':2,'leftOf':2,'rightOf':2,'directlyLeftOf':2,'directlyRightOf':2,'between':3,'atEnd':1,
         'behind':2,'inFrontOf':2,'sameRow':2,'frontRow':1,'backRow':1,'opposite':2,'apart':2,'tag':1}

class Space:
    """All seatings as bit positions; masks are python ints."""
    def __init__(self, geo, chars):
        self.geo = geo
        self.chars = chars            # list of seat ids, char index c sits at place index perm[c]
        n = len(chars)
        self.perms = list(itertools.permutations(range(n)))
        self.all = (1 << len(self.perms)) - 1
        self.M = [[0] * n for _ in range(n)]
        for bit, perm in enumerate(self.perms):
            b = 1 << bit
            for c, pl in enumerate(perm):
                self.M[c][pl] |= b
        self.ident = self.perms.index(tuple(range(n)))

    def mask(self, f):
        g = self.geo
        n = len(self.chars)
        ci = {s: k for k, s in enumerate(self.chars)}
        rel = f['rel']
        a = ci[f['a']]
        m = 0
        if ARITY[rel] == 1:
            for pa in range(n):
                if g.pred(rel, pa, tag=f.get('tag')):
                    m |= self.M[a][pa]
        elif ARITY[rel] == 2:
            b = ci[f['b']]
            for pa in range(n):
                for pb in range(n):
                    if pa != pb and g.pred(rel, pa, pb, n=f.get('n')):
                        m |= self.M[a][pa] & self.M[b][pb]
        else:
            b = ci[f['b']]; c = ci[f['c']]
            for pa in range(n):
                for pb in range(n):
                    if pb == pa: continue
                    for pc in range(n):
                        if pc in (pa, pb): continue
                        if g.pred(rel, pa, pb, pc):
                            m |= self.M[a][pa] & self.M[b][pb] & self.M[c][pc]
        if f.get('not'):
            m = self.all & ~m
        return m
